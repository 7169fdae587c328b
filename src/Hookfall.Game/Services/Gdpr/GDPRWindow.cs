using Hookfall.Game.UI.Helpers;
using Hookfall.Game.UI.Windows;

namespace Hookfall.Game.Services.Gdpr;

/// <summary>
/// The consent window: a text with two links, terms of use (link 0) and privacy policy (link 1). A tapped link
/// opens its page and the window stays; only the first link tapped in a frame counts.
/// </summary>
public sealed class GDPRWindow : WindowBehaviour<GDPRWindow.Data>
{
    public LinkText? linkText;

    private int _choiceUser = -1;

    protected override void Detach()
    {
        if (linkText is not null)
        {
            linkText.OnClickLink -= OnClickLink;
        }
    }

    protected override void Apply(Data info)
    {
        _choiceUser = -1;
        if (linkText is not null)
        {
            linkText.OnClickLink += OnClickLink;
        }
    }

    public void OnClickLink(int linkID)
    {
        if (_choiceUser == -1)
        {
            _choiceUser = linkID;
        }
    }

    protected override void UpdateMe()
    {
        if (_choiceUser == -1)
        {
            return;
        }

        if (_choiceUser == 1)
        {
            Info?.PrivacyPolicyAction?.Invoke();
        }
        else
        {
            Info?.TermsOfUseAction?.Invoke();
        }

        _choiceUser = -1;
    }

    protected override void OnDestroyMe()
    {
        if (linkText is not null)
        {
            linkText.OnClickLink -= OnClickLink;
        }
    }

    public sealed class Data
    {
        public Action? TermsOfUseAction { get; set; }

        public Action? PrivacyPolicyAction { get; set; }
    }
}
