using Hookfall.Engine.UI;
using Hookfall.Game.Core;

namespace Hookfall.Game.Ads;

/// <summary>
/// The development stand-in for the ad network: a full-screen panel with close, reward and click buttons that
/// drives the ad's request by hand. Lives on the "DebugAdsPrefab" template and survives scene loads.
/// </summary>
public sealed class DebugAds : MyBehaviour
{
    public Button? exitButton;
    public Button? rewardButton;
    public Button? backgroundButton;
    public AdsReward[] rewards = [];

    private AdsRequest? _adsRequest;
    private bool _wired;

    /// <summary>The panel opened for a rewarded video (its reward button is shown).</summary>
    public bool IsRewardedVideo => rewardButton?.SceneObject.ActiveSelf == true;

    public void Show(AdsRequest adsRequest, bool isRewardedVideo)
    {
        SceneObject.SetActive(true);
        Wire();
        rewardButton?.SceneObject.SetActive(isRewardedVideo);
        _adsRequest = adsRequest;
        adsRequest.TryOnShowed();
        if (rewardButton is not null)
        {
            rewardButton.Interactable = true;
        }
    }

    public void ExitAds()
    {
        SceneObject.SetActive(false);
        _adsRequest?.TryOnClosed();
    }

    /// <summary>One reward per show.</summary>
    public void GetReward()
    {
        if (rewardButton is not null)
        {
            rewardButton.Interactable = false;
        }

        _adsRequest?.TryOnRewardReceived(rewards);
    }

    public void Click() => _adsRequest?.TryOnClicked();

    protected override void Awake() => World.DontDestroyOnLoad(SceneObject);

    protected override void Start()
    {
        Wire();

        // A show in the same frame as the panel's creation opens it again before this first frame ends it.
        if (_adsRequest is null)
        {
            SceneObject.SetActive(false);
        }
    }

    private void Wire()
    {
        if (_wired)
        {
            return;
        }

        _wired = true;
        exitButton?.OnClick.AddListener(ExitAds);
        rewardButton?.OnClick.AddListener(GetReward);
        backgroundButton?.OnClick.AddListener(Click);
    }
}
