using System.Collections;
using System.Numerics;
using Hookfall.Game.Level;

namespace Hookfall.Game.Enemies;

/// <summary>The platform an enemy walks and how it picks where to walk next.</summary>
public sealed partial class MoveEnemy
{
    /// <summary>Picks and sets a new wander destination at once, then waits one frame.</summary>
    public IEnumerator ChoiceOfDirection()
    {
        var body = Body.Position;
        if (EnemyLevel.Number == 2)
        {
            // The tutorial walker heads for 2 units inside the edge across the platform, so it walks back and forth.
            var centreZ = _myPlatform?.Transform.Position.Z ?? body.Z;
            _targetPosition = body.X < 0f
                ? new Vector3(_rightStop - 2f, _targetPosition.Y, centreZ)
                : new Vector3(_leftStop + 2f, _targetPosition.Y, centreZ);
        }
        else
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

        yield return null;
    }

    private bool TryWanderStep(Vector3 body)
    {
        var stops = new PlatformStops(_leftStop, _rightStop, _backStop, _forwardStop, _deltaLeftStop, _deltaRightStop, _deltaBackStop, _deltaForwardStop);
        var ok = stops.TryWanderStep(body, Random, out var draw);
        (_randDirection, _percentOfReduction, _randX, _randZ) = (draw.Direction, draw.Share, draw.RandX, draw.RandZ);
        if (ok)
        {
            // Walk 70 % to 90 % of the way toward the chosen point.
            _targetPosition = new Vector3(draw.Target.X, _targetPosition.Y, draw.Target.Y);
        }

        return ok;
    }

    /// <summary>Two enemies closer than the neighbour distance turn away from each other; the last close one wins.</summary>
    private void CheckNeighbours()
    {
        if (_eSC is null)
        {
            return;
        }

        var own = Transform.Position;
        var slots = _eSC.enemys;
        for (var i = 0; i < slots.Length; i++)
        {
            if (i == _myNum || !SceneSlots.IsFilled(slots, i))
            {
                continue;
            }

            var other = slots[i]!.Transform.Position;
            if (Vector3.Distance(other, own) < NeighbourDistance)
            {
                ChangeDirection(other, own);
            }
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

        // The whole vector is scaled, toward the world origin rather than toward the enemy.
        _targetPosition = target * p;
        if (agent is { Enabled: true })
        {
            agent.SetDestination(_targetPosition);
        }
    }

    private void SetPlatformBounds()
    {
        var data = EnemyLevel.Data;
        var platform = 1;
        var decideAtLanding = true;
        if (data.prefabIslands.Length > 1 && !LevelCadence.IsLavaBossLevel(data.levelNum))
        {
            decideAtLanding = false;
            var x1 = World.Find(EnemyNames.WalkingAreaPrefix + 1)?.Transform.Position.X ?? 0f;
            var x2 = World.Find(EnemyNames.WalkingAreaPrefix + 2)?.Transform.Position.X ?? 0f;
            var xb = Body.Position.X;

            // The enemy takes the platform on its own side of x = 0.
            platform = x1 < x2 ? (xb > 0f ? 2 : 1) : (xb < 0f ? 2 : 1);
        }

        _myPlatform = World.Find(EnemyNames.WalkingAreaPrefix + platform);
        if (_myPlatform is not null)
        {
            var stops = PlatformStops.Of(_myPlatform.Transform, _deltaPlatformStop);
            _directionOfSwiming = _myPlatform.Transform.Position.X > 0f ? DirectionOfSwiming.Right : DirectionOfSwiming.Left;
            (_leftStop, _rightStop, _backStop, _forwardStop) = (stops.Left, stops.Right, stops.Back, stops.Forward);
            (_deltaLeftStop, _deltaRightStop, _deltaBackStop, _deltaForwardStop) = (stops.DeltaLeft, stops.DeltaRight, stops.DeltaBack, stops.DeltaForward);
        }

        if (decideAtLanding)
        {
            _directionOfSwiming = DirectionOfSwiming.Eny;
        }
    }
}
