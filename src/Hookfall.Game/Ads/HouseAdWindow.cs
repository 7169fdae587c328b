using System.Globalization;
using Hookfall.Engine.Core;
using Hookfall.Engine.Platform;
using Hookfall.Engine.UI;
using Hookfall.Game.Localization;
using Hookfall.Game.UI.Windows;

namespace Hookfall.Game.Ads;

/// <summary>
/// The ad network's full-screen ad, drawn as the game's own house ad for the shop: one big skin, a countdown
/// and a close button. The ad opens when the window has shown; whatever closes the window closes the ad.
/// </summary>
public sealed class HouseAdWindow : WindowBehaviour<AdNetworkShow>
{
    public const string WindowName = "HouseAdWindow";

    public Button? closeButton;
    public Button? artButton;
    public Text? countdownText;
    public Image? progressFill;
    public SceneObject[] portraits = [];

    private int _shownSecond = -1;
    private string _shownKey = "";

    /// <summary>The ad on screen in this window, or none.</summary>
    public AdNetworkShow? Ad => Info;

    protected override void Detach() => artButton?.OnClick.RemoveListener(Click);

    protected override void Apply(AdNetworkShow show)
    {
        _shownSecond = -1;
        _shownKey = "";
        artButton?.OnClick.AddListener(Click);
        var pick = portraits.Length == 0 ? 0 : Random.Range(0, portraits.Length);
        for (var i = 0; i < portraits.Length; i++)
        {
            portraits[i].SetActive(i == pick);
        }

        Refresh();
    }

    protected override void Showed()
    {
        base.Showed();
        Info?.Open();
    }

    protected override void UpdateMe() => Refresh();

    /// <summary>A window put away while its ad is open (a scene change) ends the ad too.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        if (Info is { IsOpen: true })
        {
            EndAd();
        }
    }

    /// <summary>A window gone before its ad opened leaves the network waiting no longer: the show fails.</summary>
    protected override void OnDestroyMe() => EndAd();

    private void EndAd()
    {
        var show = Info;
        Info = null;
        show?.Close();
    }

    private void Click() => Info?.Click();

    private void Refresh()
    {
        if (Info is not { } show)
        {
            return;
        }

        if (closeButton is not null)
        {
            closeButton.SceneObject.SetActive(show.IsRewarded || show.IsFinished);
            closeButton.Interactable = show.CanClose;
        }

        if (progressFill is not null)
        {
            progressFill.FillAmount = show.Seconds <= 0f ? 1f : 1f - (show.Remaining / show.Seconds);
        }

        var second = (int)MathF.Ceiling(show.Remaining);
        var key = show.IsFinished
            ? (show.IsRewarded ? "str_housead_reward_earned" : "str_housead_can_close")
            : (show.IsRewarded ? "str_housead_reward_in" : "str_housead_close_in");
        if (countdownText is null || (second == _shownSecond && key == _shownKey))
        {
            return;
        }

        _shownSecond = second;
        _shownKey = key;
        countdownText.Value = Strings.Get(key, second.ToString(CultureInfo.InvariantCulture));
    }
}
