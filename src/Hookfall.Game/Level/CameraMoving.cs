using System.Numerics;
using Hookfall.Engine.Core;
using Hookfall.Game.Core;
using Hookfall.Game.Player;

namespace Hookfall.Game.Level;

/// <summary>
/// Flies "MainCamera" from the lobby pose to the play pose when a level starts, then shows the play controls and
/// hands over to the player. Authored disabled; the level start enables it and it disables itself on arrival.
/// </summary>
public sealed class CameraMoving : MyBehaviour
{
    internal const float ArrivalDistance = 0.01f;

    internal Vector3 _targetPosition;
    internal Vector3 _eulerR;
    internal float _moveSpeed = 1f;
    internal SceneObject? _controllerPanel;
    internal SceneObject? _shootingPanel;
    internal SceneObject? _hpBar;

    internal float _distanceToTarget;
    internal Quaternion _targetRotation = Quaternion.Identity;
    internal SceneObject? _player;

    protected override void Start()
    {
        _hpBar?.SetActive(false);
        _distanceToTarget = Vector3.Distance(Transform.Position, _targetPosition);
        _targetRotation = EulerAngles.ToQuaternion(_eulerR);
    }

    protected override void Update()
    {
        if (Vector3.Distance(Transform.Position, _targetPosition) > ArrivalDistance)
        {
            Transform.Position = VectorMath.MoveTowards(Transform.Position, _targetPosition, _moveSpeed * Time.DeltaTime);

            // The same fraction every frame: a long flight turns the camera at once and then only moves it.
            var t = Math.Clamp(_distanceToTarget / _moveSpeed, 0f, 1f);
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, _targetRotation, t);
            return;
        }

        _player = World.Find(GameNames.Player);
        if (_hpBar is not null)
        {
            _hpBar.Transform.LocalScale = Vector3.One;
            _hpBar.SetActive(true);
        }

        _controllerPanel?.SetActive(true);
        if (LevelController.Instance?.levelData.levelNum != 1)
        {
            _shootingPanel?.SetActive(true);
        }

        if (_player?.GetComponent<PlayerControl>() is { } control)
        {
            control.Enabled = true;
        }

        Enabled = false;
    }
}
