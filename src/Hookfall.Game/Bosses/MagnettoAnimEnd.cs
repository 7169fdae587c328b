using Hookfall.Game.Core;

namespace Hookfall.Game.Bosses;

/// <summary>On the summer boss's animated body: relays its clips' events to the boss.</summary>
public sealed class MagnettoAnimEnd : MyBehaviour
{
    public MagnettoController? _magnettoController;

    /// <summary>The attack clip's release frame.</summary>
    public void AttackAnimEnd() => _magnettoController?.ReleaseSwarm();

    /// <summary>The end of the return clip.</summary>
    public void ReturnAnimEnd() => _magnettoController?.BackToWandering();
}
