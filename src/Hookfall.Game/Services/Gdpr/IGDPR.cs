namespace Hookfall.Game.Services.Gdpr;

/// <summary>Consent: asked once per installation, through the consent window.</summary>
public interface IGDPR
{
    bool IsApply { get; }

    /// <summary>Completes at once when consent was given before, otherwise when the consent window has closed.</summary>
    void Handle(Action? onComplete);
}
