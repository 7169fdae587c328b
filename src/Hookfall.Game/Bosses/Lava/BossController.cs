using Hookfall.Engine.Animation;
using Hookfall.Engine.Content;
using Hookfall.Engine.Core;
using Hookfall.Engine.Physics;
using Hookfall.Engine.UI;
using Hookfall.Game.Core;
using Hookfall.Game.Enemies;
using Hookfall.Game.Level;
using System.Numerics;

namespace Hookfall.Game.Bosses.Lava;

/// <summary>
/// The lava boss, on "BossLava". Its animator runs the fight and calls the event methods below: the clap, the
/// laugh, the missiles at the marked points, the pairs of minions dropped onto its platform and the phases —
/// closed (nothing hurts it), guarded (the hands block) and open (every hook on the head costs 40). Catching a
/// minion drops the hand on its side; with both hands down the head comes down open. At zero hit points it
/// reports the win, once.
/// </summary>
public sealed class BossController : MyBehaviour, IBotTargets
{
    public const float HeadDamage = 40f;

    /// <summary>Height a missile is placed at; its model and burst sit on the deck above it.</summary>
    public const float MissileY = -2.2f;

    public const string MissileTargetPrefix = "PlaceHolderForBoss_";

    // Animator vocabulary.
    public const string LevelStart = "LevelStart";
    public const string LeftHandFellTrigger = "LeftHandFell";
    public const string RightHandFellTrigger = "RightHandFell";
    public const string TakeDamageTrigger = "TakeDamage";
    public const string VictoryTrigger = "Victory";
    public const string LeftHandDown = "LeftHandDown";
    public const string RightHandDown = "RightHandDown";

    // Authored.
    public SceneObject? _boss;
    public Animator? _bossAnimator;
    public Template? _enemyLeft;
    public Template? _enemyRight;
    public Template? _missile;
    public SceneObject?[] _missilePlaceHolders = [];
    public float _bossHP = 200f;

    /// <summary>Authored: the minion pairs and missiles made when the boss is built, parked for the fight's first drops and shots.</summary>
    public int _readyMinionPairs;
    public int _readyMissiles;

    /// <summary>The head's trigger, for whoever needs to know where to throw.</summary>
    public Collider? _headCollider;

    public bool iCanTakeDamage;
    public bool damageTaking;
    public Collider? leftMinionCol;
    public Collider? rightMinionCol;

    internal float _startHP;
    internal Slider? _sliderHP;
    internal int _numOfMissile;
    internal Vector3 _leftPos;
    internal Vector3 _rightPos;
    internal IEnemyLevel? _level;
    internal bool _defeated;

    private readonly List<MinionHandLink> _minions = [];
    private readonly List<DestroyMissleAfterAnim> _missiles = [];
    private readonly ParkedPool<DestroyMissleAfterAnim> _parkedMissiles = new();
    private readonly ParkedPool<LavaMinion> _parkedLeft = new();
    private readonly ParkedPool<LavaMinion> _parkedRight = new();

    /// <summary>The part the last blocked or landed hit touched, for the flinch clip's look.</summary>
    public BossPart LastHitPart { get; private set; } = BossPart.Head;

    public float HitPoints => _bossHP;

    public bool Defeated => _defeated;

    /// <summary>Open: a hook on the head costs hit points.</summary>
    public bool IsOpen => iCanTakeDamage && damageTaking;

    /// <summary>Guarded: the hands block, the head cannot be hurt.</summary>
    public bool IsGuarded => iCanTakeDamage && !damageTaking;

    // ---- Clip events ----

    public void StartAgr() => BossFeedback.Play("lava_boss_clap_gung", true);

    public void LaughAfterFirstShoot() => BossFeedback.Play("lava_boss_laugh", true);

    public void ShootingSound() => BossFeedback.Play("lava_boss_shot_gun", false);

    public void LaunchMissle()
    {
        BossFeedback.Play("lava_boss_shot_gun", false);
        LookUpMissileTargets();
        if (_missilePlaceHolders.Length == 0)
        {
            World.Log.Warning("The lava boss has no missile targets; the missile is not fired");
            return;
        }

        if (_numOfMissile < 0 || _numOfMissile >= _missilePlaceHolders.Length)
        {
            // More missiles than targets since the last pair of minions: start over from the first target.
            World.Log.Warning($"The lava boss fired missile {_numOfMissile + 1} with only {_missilePlaceHolders.Length} targets; it goes to the first target");
            _numOfMissile = 0;
        }

        if (_missile is not null && _missilePlaceHolders[_numOfMissile] is { } target)
        {
            var p = target.Transform.Position;
            FireMissile(_missile, new Vector3(p.X, MissileY, p.Z));
        }

        _numOfMissile++;
    }

    public void InstatiateEnemyRight()
    {
        _numOfMissile = 0;
        _rightPos = DropMinion(_enemyRight, MinionDrop.Side.Right);
    }

    public void InstatiateEnemyLeft() => _leftPos = DropMinion(_enemyLeft, MinionDrop.Side.Left);

    /// <summary>Closed phase: nothing the hook does hurts.</summary>
    public void PhaseClosed() => SetPhase(false, false);

    /// <summary>Guarded phase: the hands take the hits and block.</summary>
    public void PhaseGuarded() => SetPhase(true, false);

    /// <summary>Open phase: the head can be hurt.</summary>
    public void PhaseOpen() => SetPhase(true, true);

    public void HeadFall() => BossFeedback.Play("lava_boss_falls", true);

    public void VibrationLong() => BossFeedback.VibrateLong();

    /// <summary>The end of a hand's fall clip: the hand lies on the platform.</summary>
    public void LeftHandLanded() => _bossAnimator?.SetBool(LeftHandDown, true);

    public void RightHandLanded() => _bossAnimator?.SetBool(RightHandDown, true);

    /// <summary>The boss rises again: both hands come back up.</summary>
    public void HandsRise()
    {
        _bossAnimator?.SetBool(LeftHandDown, false);
        _bossAnimator?.SetBool(RightHandDown, false);
    }

    // ---- Called by the minions and the triggers ----

    public void LeftHandFell()
    {
        _bossAnimator?.SetTrigger(LeftHandFellTrigger);
        BossFeedback.Play("lava_boss_hides_arm", true);
    }

    public void RightHandFell()
    {
        _bossAnimator?.SetTrigger(RightHandFellTrigger);
        BossFeedback.Play("lava_boss_hides_arm", true);
    }

    /// <summary>A collider entered the head's trigger: in the open phase the player's hook costs 40 hit points.</summary>
    public void HeadHit(Collider other)
    {
        if (_defeated || IsMinionCollider(other) || !BossContacts.IsPlayersHook(other))
        {
            return;
        }

        if (IsOpen)
        {
            LastHitPart = BossPart.Head;
            BossFeedback.VibrateShort();
            _bossAnimator?.SetTrigger(TakeDamageTrigger);
            _bossHP -= HeadDamage;
            ShowHealth();
            BossFeedback.Play("lava_boss_head_shot", true);
        }

        if (_bossHP <= 0f)
        {
            Defeat();
        }
    }

    /// <summary>A collider entered a hand's trigger: in the guarded phase the player's hook makes it glow and block.</summary>
    public void HandHit(Collider other, BossPart hand)
    {
        if (_defeated || IsMinionCollider(other) || !BossContacts.IsPlayersHook(other) || !IsGuarded)
        {
            return;
        }

        LastHitPart = hand;
        BossFeedback.Play("lava_boss_block_glow", true);
        _bossAnimator?.SetTrigger(TakeDamageTrigger);
    }

    internal void AddMinion(MinionHandLink minion)
    {
        _minions.RemoveAll(m => !m.IsAlive());
        if (!_minions.Contains(minion))
        {
            _minions.Add(minion);
        }
    }

    /// <summary>A missile whose clip has ended: hidden and kept for a later shot.</summary>
    internal void ParkMissile(DestroyMissleAfterAnim missile)
    {
        missile.SceneObject.SetActive(false);
        _parkedMissiles.Park(missile);
    }

    /// <summary>A caught minion that has swum away: hidden and kept for a later drop on its side, no longer a target.</summary>
    internal void ParkMinion(LavaMinion minion)
    {
        if (minion._link is { } link)
        {
            _minions.Remove(link);
        }

        minion.Park();
        PoolOf(minion.Side).Park(minion);
    }

    // ---- What a player sees ----

    public void CollectTargets(List<BotTarget> into)
    {
        if (_defeated)
        {
            return;
        }

        if (IsOpen && _headCollider is { } head)
        {
            into.Add(new BotTarget(head.Bounds.Center, Vector3.Zero, 2));
        }

        foreach (var minion in _minions)
        {
            if (minion.IsAlive() && minion.Catchable(out var centre, out var velocity))
            {
                // A minion whose hand is still up is worth more: catching it opens the way to the head.
                into.Add(new BotTarget(centre, velocity, minion.HandUp(this) ? 1 : 0));
            }
        }
    }

    public void CollectThreats(List<BotThreat> into)
    {
        foreach (var missile in _missiles)
        {
            if (missile.IsAlive() && missile.Threat() is { } threat)
            {
                into.Add(threat);
            }
        }
    }

    protected override void Start()
    {
        _startHP = _bossHP;
        _level = EnemyLevel.Find(World);
        var controller = World.Find(GameNames.MainCamera)?.GetComponent<LevelController>();
        _sliderHP ??= controller?.lavaBossHPBar?.GetComponentInChildren<Slider>(true);
        if (_sliderHP is not null)
        {
            _sliderHP.Value = _sliderHP.MaxValue;
        }

        iCanTakeDamage = false;
        damageTaking = false;
        RegisterForLevel(SceneObject);
        MakeReady();
    }

    /// <summary>
    /// Builds the authored number of minion pairs and missiles while the level is built and parks them, so the fight's
    /// first drops and shots take them instead of building new ones mid-fight.
    /// </summary>
    private void MakeReady()
    {
        for (var i = 0; i < _readyMinionPairs; i++)
        {
            foreach (var (template, side) in new[] { (_enemyLeft, MinionDrop.Side.Left), (_enemyRight, MinionDrop.Side.Right) })
            {
                if (template is not null && NewMinion(template, Vector3.Zero) is { } minion)
                {
                    minion.SceneObject.SetActive(false);
                    PoolOf(side).Park(minion);
                }
            }
        }

        for (var i = 0; _missile is not null && i < _readyMissiles; i++)
        {
            var missile = NewMissile(_missile, Vector3.Zero);
            missile.Prepare();
            missile.SceneObject.SetActive(false);
            _parkedMissiles.Park(missile);
        }
    }

    private void SetPhase(bool canTakeDamage, bool takesDamage)
    {
        iCanTakeDamage = canTakeDamage && !_defeated;
        damageTaking = takesDamage && !_defeated;
    }

    private void Defeat()
    {
        _defeated = true;
        SetPhase(false, false);
        _level?.WinPanelOn();
        BossFeedback.Play("lava_boss_death", true);
        _bossAnimator?.SetTrigger(VictoryTrigger);
    }

    private void ShowHealth()
    {
        if (_sliderHP is { } slider && _startHP > 0f)
        {
            var share = Math.Clamp(_bossHP / _startHP, 0f, 1f);
            slider.Value = slider.MinValue + (share * (slider.MaxValue - slider.MinValue));
        }
    }

    private bool IsMinionCollider(Collider other) => ReferenceEquals(other, leftMinionCol) || ReferenceEquals(other, rightMinionCol);

    private Vector3 DropMinion(Template? template, MinionDrop.Side side)
    {
        var anchor = (_boss ?? SceneObject).Transform.Position;
        var point = MinionDrop.Draw(Random, new Vector2(anchor.X, anchor.Z), side, out var gaveUp);
        if (gaveUp)
        {
            World.Log.Warning($"No {side.ToString().ToLowerInvariant()} drop point at least {MinionDrop.MinDistance} from the lava boss at ({anchor.X}, {anchor.Z}); the minion drops at the far corner");
        }

        var position = new Vector3(point.X, MinionDrop.DropY, point.Y);
        if (template is not null)
        {
            // A parked minion of that side when there is one, else a new one (kept in the level's clones).
            var minion = PoolOf(side).TryTake(out var parked) ? parked : NewMinion(template, position);
            minion?.Drop(this, position, MinionDrop.Facing);
        }

        return position;
    }

    private ParkedPool<LavaMinion> PoolOf(MinionDrop.Side side) => side == MinionDrop.Side.Left ? _parkedLeft : _parkedRight;

    private LavaMinion? NewMinion(Template template, Vector3 position)
    {
        var minion = World.Instantiate(template, position, MinionDrop.Facing);
        RegisterForLevel(minion);
        return minion.GetComponent<LavaMinion>();
    }

    /// <summary>A parked missile sent down again when there is one, else a new one (kept in the level's clones).</summary>
    private void FireMissile(Template template, Vector3 position)
    {
        var missile = _parkedMissiles.TryTake(out var parked) ? parked : NewMissile(template, position);
        missile.Launch(this, position);
    }

    private DestroyMissleAfterAnim NewMissile(Template template, Vector3 position)
    {
        var o = World.Instantiate(template, position, Quaternion.Identity);
        RegisterForLevel(o);
        var missile = o.GetComponent<DestroyMissleAfterAnim>() ?? throw new InvalidOperationException($"The missile template '{template.Name}' has no {nameof(DestroyMissleAfterAnim)}.");
        _missiles.Add(missile);
        return missile;
    }

    private void LookUpMissileTargets()
    {
        for (var i = 0; i < _missilePlaceHolders.Length; i++)
        {
            if (_missilePlaceHolders[i] is not { } o || !o.IsAlive())
            {
                _missilePlaceHolders[i] = World.Find(MissileTargetPrefix + (i + 1));
            }
        }
    }

    /// <summary>Puts an object of the fight in the level's first free clone slot, so the next build clears it.</summary>
    private void RegisterForLevel(SceneObject o)
    {
        if (World.Find(GameNames.MainCamera)?.GetComponent<LevelController>() is { } controller)
        {
            var slot = SceneSlots.FirstEmpty(controller.clones);
            if (slot >= 0)
            {
                controller.clones[slot] = o;
            }
        }
    }
}
