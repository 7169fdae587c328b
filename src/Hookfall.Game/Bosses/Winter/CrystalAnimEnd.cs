using Hookfall.Game.Enemies;

namespace Hookfall.Game.Bosses.Winter;

/// <summary>A crystal's throw events; a crystal always walks on when its shot ends.</summary>
public sealed class CrystalAnimEnd : ThrowAnimEvents
{
    protected override bool WalksOn(PlatformWalker thrower) => true;
}
