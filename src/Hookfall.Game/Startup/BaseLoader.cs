using Hookfall.Engine.Animation;
using Hookfall.Game.Core;

namespace Hookfall.Game.Startup;

/// <summary>Starts the loading overlay's steady animation on its first frame.</summary>
public sealed class BaseLoader : MyBehaviour
{
    public const string StartStaticTrigger = "StartStatic";

    public Animator? _loadingAnimator;

    protected override void Start() => _loadingAnimator?.SetTrigger(StartStaticTrigger);
}
