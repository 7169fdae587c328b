using Hookfall.Engine.Core;

namespace Hookfall.Game.Bosses.Lava;

/// <summary>
/// Pieces of the fight kept hidden for their next use instead of destroyed: the last one parked is taken first, and
/// one destroyed meanwhile (a rebuilt level clears its clones) is passed over.
/// </summary>
internal sealed class ParkedPool<T>
    where T : Component
{
    private readonly Stack<T> _parked = new();

    public int Count => _parked.Count;

    public void Park(T piece) => _parked.Push(piece);

    public bool TryTake(out T piece)
    {
        while (_parked.TryPop(out piece!))
        {
            if (piece.IsAlive())
            {
                return true;
            }
        }

        return false;
    }
}
