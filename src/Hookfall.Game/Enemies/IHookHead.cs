using Hookfall.Engine.Animation;
using Hookfall.Game.Level;

namespace Hookfall.Game.Enemies;

/// <summary>What a caught enemy reads of the player's hook head "PlayersCone": how fast it reels in and whether it is the hand.</summary>
public interface IHookHead
{
    float HookMoveSpeed { get; }

    HookName ThisHookName { get; }

    /// <summary>The Hand hook's animator, with the bool "CloseHand".</summary>
    Animator? HandAnimator { get; }
}
