using Hookfall.Engine.Animation;
using Hookfall.Engine.Content;
using Hookfall.Game.Audio;
using Hookfall.Game.Core;
using Hookfall.Game.Feel;
using Hookfall.Game.UI.Helpers;

namespace Hookfall.Game.Startup;

/// <summary>
/// The start-up scene's conductor: makes the core, plays the first logo, then walks consent, server data,
/// migrations and data components one state per frame, shows the second logo and either opens the update
/// window or goes on to the play scene. The logos play in the authored times of "FeelSettings"; a returning
/// player (one whose session was saved before) skips what is left of them with a click, a key or a pad button.
/// </summary>
public sealed class Loader : MyBehaviour
{
    public const string LogoShowState = "LogoShow";

    /// <summary>Templates instantiated when the game is ready, if the resources hold them.</summary>
    public const string SocialControllerPath = "SocialNetworkController";
    public const string AnalyticsControllerPath = "AnalyticsController";

    public Animator? animatorLoader;
    public AnimStopAction? animStopAction;
    public Animator? animatorLogoHook;
    public AnimStopAction? animStopActionHook;

    public StateLoader stateLoader = StateLoader.Preload;

    /// <summary>A state's work is running and must be waited for.</summary>
    public bool IsExecuteStateLoader;

    /// <summary>The current state may be handled in the next frame.</summary>
    public bool IsEndStateLoader;

    /// <summary>How much faster a skipped logo runs to its end, so its end events still come in order.</summary>
    public const float SkipSpeed = 40f;

    /// <summary>The saved record whose presence marks a returning player.</summary>
    public const string ReturningPlayerKey = "session";

    private bool _isSubscribedToStart;
    private bool _hasBegun;
    private bool _canSkip;
    private bool _skipping;

    /// <summary>From GDPR through LoadDataComponents the next state follows; from anything else the machine is done.</summary>
    public static StateLoader GetNextState(StateLoader state) => state switch
    {
        StateLoader.GDPR => StateLoader.ObtainServerData,
        StateLoader.ObtainServerData => StateLoader.Migrations,
        StateLoader.Migrations => StateLoader.LoadDataComponents,
        StateLoader.LoadDataComponents => StateLoader.Completed,
        _ => StateLoader.Completed,
    };

    /// <summary>True once the player has asked to skip the logos.</summary>
    public bool IsSkipping => _skipping;

    protected override void Awake()
    {
        _canSkip = SaveDB.Has(ReturningPlayerKey);
        GameCore.Create();
        if (GameCore.Instance is { IsStarted: false } core)
        {
            core.OnStart += OnStartGame;
            _isSubscribedToStart = true;
        }
    }

    protected override void Start()
    {
        // After a restart the core is long started and holds no components: this loader begins by itself. On a first
        // start the core's own start has usually begun it already, in this same frame.
        if (!_hasBegun && GameCore.Instance is { IsStarted: true, ComponentsLoaded: false })
        {
            OnStartGame();
        }
    }

    protected override void Update()
    {
        if (_canSkip && !_skipping && (Input.PointerPressed || Input.AnyKeyPressed))
        {
            Skip();
        }

        if (IsExecuteStateLoader || !IsEndStateLoader)
        {
            return;
        }

        switch (stateLoader)
        {
            case StateLoader.ObtainServerData:
                IDFA.RequestIDFA();
                GameCore.Instance!.LoadMainComponents();
                Advance();
                break;
            case StateLoader.Migrations:
                Advance();
                break;
            case StateLoader.LoadDataComponents:
                IsExecuteStateLoader = true;
                IsEndStateLoader = false;
                GameCore.Instance!.LoadComponents();
                Advance();
                break;
            case StateLoader.Completed:
                Ready();
                break;
        }
    }

    protected override void OnDestroy()
    {
        if (_isSubscribedToStart && GameCore.Instance is { } core)
        {
            core.OnStart -= OnStartGame;
        }
    }

    private void OnStartGame()
    {
        if (_hasBegun)
        {
            return;
        }

        _hasBegun = true;
        if (_isSubscribedToStart)
        {
            GameCore.Instance!.OnStart -= OnStartGame;
            _isSubscribedToStart = false;
        }

        if (animStopAction is null)
        {
            OnLogoComplete();
            return;
        }

        animStopAction.OnAnimAction1 += OnLogoSoundPoint;
        animStopAction.OnAnimComplete += OnLogoComplete;
        if (animatorLoader is not null)
        {
            animatorLoader.Speed = LogoSpeed(LogoAnimations.LogoLength, FeelSettings.Instance.logoSeconds);
            animatorLoader.Play(LogoShowState);
        }
    }

    private void OnLogoSoundPoint()
    {
        animStopAction!.OnAnimAction1 = (animStopAction.OnAnimAction1 - OnLogoSoundPoint) ?? AnimStopAction.Nothing;
        AudioManager.Instance.PlaySound("audio_logo", true);
    }

    private void OnLogoComplete()
    {
        if (animStopAction is not null)
        {
            animStopAction.OnAnimComplete = (animStopAction.OnAnimComplete - OnLogoComplete) ?? AnimStopAction.Nothing;
        }

        stateLoader = StateLoader.GDPR;
        IsExecuteStateLoader = true;
        IsEndStateLoader = false;
        GameCore.GDPR.Handle(Advance);
    }

    private void Advance()
    {
        stateLoader = GetNextState(stateLoader);
        IsExecuteStateLoader = false;
        IsEndStateLoader = true;
    }

    private void Ready()
    {
        IsExecuteStateLoader = false;
        IsEndStateLoader = false;
        GameCore.Log("Loader is ready!");
        InstantiateIfPresent(SocialControllerPath);
        InstantiateIfPresent(AnalyticsControllerPath);
        DoAfterDelay(_skipping ? 0f : FeelSettings.Instance.logoGapSeconds, ShowSecondLogo);
    }

    private void ShowSecondLogo()
    {
        if (animStopActionHook is not null)
        {
            animStopActionHook.OnAnimComplete += OnSecondLogoComplete;
        }

        if (animatorLogoHook is not null)
        {
            animatorLogoHook.Speed = LogoSpeed(LogoAnimations.StudioLength, FeelSettings.Instance.studioSeconds);
            animatorLogoHook.SceneObject.SetActive(true);
        }

        AudioManager.Instance.PlaySound("ui_logo", true);
        if (animStopActionHook is null)
        {
            OnSecondLogoComplete();
        }
    }

    private void OnSecondLogoComplete()
    {
        if (animStopActionHook is not null)
        {
            animStopActionHook.OnAnimComplete = (animStopActionHook.OnAnimComplete - OnSecondLogoComplete) ?? AnimStopAction.Nothing;
        }

        if (Game.UpdateGame?.IsRaiseVersion() == true)
        {
            Game.UpdateGame.ShowDialog();
            return;
        }

        var core = GameCore.Instance!;
        core.BackButton?.EscapeActions.Add(core.ExitGame);
        SceneLoader.Instance?.LoadLevel(null);
    }

    private float LogoSpeed(float length, float seconds) => _skipping ? SkipSpeed : length / MathF.Max(0.05f, seconds);

    // The logos run to their ends at once; their end events keep the sequence as it is, only sooner.
    private void Skip()
    {
        _skipping = true;
        if (animatorLoader is not null)
        {
            animatorLoader.Speed = SkipSpeed;
        }

        if (animatorLogoHook is not null)
        {
            animatorLogoHook.Speed = SkipSpeed;
        }
    }

    private void InstantiateIfPresent(string path)
    {
        if (World.Resources.Load<Template>(path) is { } template)
        {
            World.Instantiate(template);
        }
    }
}
