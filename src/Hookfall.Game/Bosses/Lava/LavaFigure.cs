using Hookfall.Engine.Animation;
using Hookfall.Engine.Core;
using Hookfall.Engine.Rendering;
using Hookfall.Game.Core;
using System.Numerics;

namespace Hookfall.Game.Bosses.Lava;

/// <summary>
/// The lava boss's body as its clips move it, on "BossLava": the figure, its torso, head and hands, and the
/// glowing parts that flare when a hit lands or is blocked. A clip writes a <see cref="FigurePose"/> each frame;
/// a clip that starts eases out of whatever pose the last one left, so no change of state jumps.
/// </summary>
public sealed class LavaFigure : MyBehaviour
{
    public const float GlowFadePerSecond = 2.5f;

    // Authored.
    public Transform? figure;
    public Transform? torso;
    public Transform? head;
    public Transform? handL;
    public Transform? handR;
    public MeshRenderer[] headGlow = [];
    public MeshRenderer[] handGlowL = [];
    public MeshRenderer[] handGlowR = [];
    public Color hotColor = Color.White;

    private readonly float[] _glow = new float[3];
    private readonly Dictionary<MeshRenderer, Color> _rest = [];
    private AnimatorState? _state;

    /// <summary>The pose written last.</summary>
    public FigurePose Current { get; private set; }

    /// <summary>The pose the running clip started from.</summary>
    public FigurePose Entry { get; private set; }

    /// <summary>Notes the clip that is posing now; a new clip starts from the pose the last one left.</summary>
    public void Begin(AnimatorPose pose)
    {
        if (!ReferenceEquals(pose.State, _state) || pose.TimeInState <= pose.DeltaTime + 1e-6f)
        {
            Entry = Current;
            _state = pose.State;
        }
    }

    public void Apply(in FigurePose p)
    {
        Current = p;
        if (figure is not null)
        {
            figure.LocalPosition = new Vector3(0f, p.Rise, 0f);
        }

        if (torso is not null)
        {
            torso.LocalRotation = EulerAngles.ToQuaternion(p.Lean, 0f, 0f);
        }

        Place(head, p.Head, p.HeadTurn);
        Place(handL, p.HandL, p.HandTurnL);
        Place(handR, p.HandR, p.HandTurnR);
    }

    /// <summary>Makes a part flare at least this bright (0 to 1); the flare fades by itself.</summary>
    public void Flare(BossPart part, float amount) => _glow[(int)part] = MathF.Max(_glow[(int)part], Math.Clamp(amount, 0f, 1f));

    public float GlowOf(BossPart part) => _glow[(int)part];

    protected override void LateUpdate()
    {
        Paint(headGlow, BossPart.Head);
        Paint(handGlowL, BossPart.LeftHand);
        Paint(handGlowR, BossPart.RightHand);
        var fade = GlowFadePerSecond * Time.DeltaTime;
        for (var i = 0; i < _glow.Length; i++)
        {
            _glow[i] = MathF.Max(0f, _glow[i] - fade);
        }
    }

    private void Paint(MeshRenderer[] parts, BossPart part)
    {
        var glow = _glow[(int)part];
        foreach (var r in parts)
        {
            if (!_rest.TryGetValue(r, out var rest))
            {
                rest = r.Color;
                _rest.Add(r, rest);
            }

            r.Color = Color.Lerp(rest, hotColor, glow);
        }
    }

    private static void Place(Transform? t, Vector3 position, Vector3 turn)
    {
        if (t is not null)
        {
            t.LocalPosition = position;
            t.LocalRotation = EulerAngles.ToQuaternion(turn);
        }
    }
}
