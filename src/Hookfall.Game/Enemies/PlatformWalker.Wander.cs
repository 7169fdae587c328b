using System.Collections;
using System.Numerics;
using Hookfall.Game.Core;
using Hookfall.Game.Level;

namespace Hookfall.Game.Enemies;

/// <summary>The platform a walker walks and how it picks where to walk next.</summary>
public abstract partial class PlatformWalker
{
    /// <summary>Picks and sets a new wander destination at once, then waits one frame.</summary>
    public IEnumerator ChoiceOfDirection()
    {
        PickDirection();
        yield return null;
    }

    /// <summary>The wander step itself: picks the next destination and sends the agent there.</summary>
    public void PickDirection()
    {
        var body = Body.Position;
        if (!TryFixedWalk(body))
        {
            // With _deltaPlatformStop above 0.5 some direction passes from every position, so this ends.
            while (!TryWanderStep(body))
            {
            }
        }

        if (agent is { Enabled: true })
        {
            agent.SetDestination(_targetPosition);
        }
    }

    /// <summary>A walk that needs no dice (a tutorial's); true when it set <see cref="_targetPosition"/>.</summary>
    protected virtual bool TryFixedWalk(Vector3 body) => false;

    private bool TryWanderStep(Vector3 body)
    {
        _randDirection = Random.Range(1, 5);
        var p = _percentOfReduction = Random.Range(0.7f, 0.9f);
        _randZ = Random.Range(_backStop, _forwardStop);
        _randX = Random.Range(_leftStop, _rightStop);
        Vector2 raw;
        switch (_randDirection)
        {
            case 1 when body.Z < _deltaForwardStop:
                raw = new Vector2(_randX, _forwardStop);
                break;
            case 2 when body.X > _deltaLeftStop:
                raw = new Vector2(_leftStop, _randZ);
                break;
            case 3 when body.Z > _deltaBackStop:
                raw = new Vector2(_randX, _backStop);
                break;
            case 4 when body.X < _deltaRightStop:
                raw = new Vector2(_rightStop, _randZ);
                break;
            default:
                return false;
        }

        // Walk 70 % to 90 % of the way toward the chosen point.
        _targetPosition = new Vector3(body.X + (p * (raw.X - body.X)), _targetPosition.Y, body.Z + (p * (raw.Y - body.Z)));
        return true;
    }

    /// <summary>Two walkers closer than the neighbour distance turn away from each other; the last close one wins.</summary>
    protected void CheckNeighbours()
    {
        if (_eSC is null)
        {
            return;
        }

        var own = Transform.Position;
        var slots = _eSC.enemys;
        var near = _eSC.Neighbours.Near(slots, own, World.Time.FrameCount);
        var turned = false;
        for (var k = 0; k < near.Count; k++)
        {
            var i = near[k];
            if (i == _myNum || !SceneSlots.IsFilled(slots, i))
            {
                continue;
            }

            var other = slots[i]!.Transform.Position;
            if (Vector3.Distance(other, own) < NeighbourDistance)
            {
                ChangeDirection(other, own);
                turned = true;
            }
        }

        // Only the last turn's target counts, so the agent is sent there once, however many were close.
        if (turned && agent is { Enabled: true })
        {
            agent.SetDestination(_targetPosition);
        }
    }

    private void ChangeDirection(Vector3 from, Vector3 own)
    {
        _randDirection = Random.Range(1, 3);
        var p = _percentOfReduction = Random.Range(0.7f, 0.9f);
        var target = _targetPosition;
        if (_randDirection == 2)
        {
            target.Z = from.Z < own.Z ? _forwardStop : _backStop;
            target.X = from.X < own.X ? Random.Range(own.X, _rightStop) : Random.Range(_leftStop, own.X);
        }
        else
        {
            target.X = from.X < own.X ? _rightStop : _leftStop;
            target.Z = from.Z < own.Z ? Random.Range(own.Z, _forwardStop) : Random.Range(_backStop, own.Z);
        }

        // The whole vector is scaled, toward the world origin rather than toward the walker.
        _targetPosition = target * p;
    }

    /// <summary>On a level of two or more platforms, the one on the body's own side of x = 0; else platform 1.</summary>
    protected int PlatformOnOwnSide()
    {
        var x1 = World.Find(GameNames.WalkingArea(1))?.Transform.Position.X ?? 0f;
        var x2 = World.Find(GameNames.WalkingArea(2))?.Transform.Position.X ?? 0f;
        var xb = Body.Position.X;
        return x1 < x2 ? (xb > 0f ? 2 : 1) : (xb < 0f ? 2 : 1);
    }

    /// <summary>Takes platform <paramref name="number"/>'s walking area and sets the edges and direction thresholds from it.</summary>
    protected void SetPlatformBounds(int number)
    {
        _myPlatform = World.Find(GameNames.WalkingArea(number));
        if (_myPlatform is null)
        {
            return;
        }

        var t = _myPlatform.Transform;
        var c = t.Position;
        var s = t.LossyScale;
        _rightStop = c.X + (0.5f * s.X);
        _leftStop = c.X - (0.5f * s.X);
        _forwardStop = c.Z + (0.5f * s.Z);
        _backStop = c.Z - (0.5f * s.Z);
        var d = _deltaPlatformStop;
        _deltaRightStop = _leftStop + (d * s.X);
        _deltaLeftStop = _rightStop - (d * s.X);
        _deltaForwardStop = _backStop + (d * s.Z);
        _deltaBackStop = _forwardStop - (d * s.Z);
    }
}
