using Hookfall.Game.Core;
using Hookfall.Game.UI;

namespace Hookfall.Game.Shop;

/// <summary>On a hook slot: its unlock animation sounds as it starts.</summary>
public sealed class SlotAnimationEvent : MyBehaviour
{
    public const string OpenNewHookSound = "ui_open_new_hook";

    public void SoundOnStartAnimation() => UiSound.Play(OpenNewHookSound);
}
