using Hookfall.Engine.Core;

namespace Hookfall.Engine.Animation;

/// <summary>Steps every live animator of a world after the tweens; added to the world by the first animator that goes live.</summary>
public sealed class AnimatorSystem : IWorldSystem
{
    private readonly TickList<Animator> _animators = new();

    public FramePhase Phase => FramePhase.Animators;

    public int Count => _animators.Live;

    public void Tick(World world, float deltaTime)
    {
        var unscaled = world.Time.UnscaledDeltaTime;
        var count = _animators.Count;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var a = _animators[i];
                if (a is not null && a.IsActiveAndEnabled)
                {
                    a.Advance(a.UpdateMode == AnimatorUpdateMode.UnscaledTime ? unscaled : deltaTime);
                }
            }
        }
        finally
        {
            _animators.Compact();
        }
    }

    internal void Add(Animator animator) => _animators.Add(animator);

    internal void Remove(Animator animator) => _animators.Remove(animator);
}
