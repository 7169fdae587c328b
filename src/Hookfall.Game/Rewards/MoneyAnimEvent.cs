using System.Collections;
using Hookfall.Engine.Animation;
using Hookfall.Engine.Core;
using Hookfall.Engine.Routines;
using Hookfall.Game.Core;
using Hookfall.Game.Level;

namespace Hookfall.Game.Rewards;

/// <summary>
/// The victory count driven by animation events instead of a window, for scenes that bind it: counts the win's
/// coins, offers the tap panel for two seconds, then sends the coin pile to the bank.
/// </summary>
public sealed class MoneyAnimEvent : MyBehaviour
{
    public const float TapSeconds = 2f;
    public const float CountSeconds = 0.7f;
    public const string CoinsGoBankState = "CoinsGoBank";

    internal SceneObject? _interactablePanel;
    internal Animator? _moneyAnimator;
    internal LevelController? _levelController;

    public static MoneyAnimEvent? Instance => WorldSingleton<MoneyAnimEvent>.Live();

    public void StartMoneyTaking()
    {
        _levelController = LevelController.Instance;
        var coins = _levelController?.deltaMoney ?? 0;
        GetComponent<Counter>()?.TextCounter(0, coins, coins, CountSeconds, ReadyToClose);
    }

    public void ReadyToClose() => StartRoutine(OfferTap());

    public void MoneyGoBank() => _moneyAnimator?.Play(CoinsGoBankState);

    public void MoneyInBank()
    {
    }

    protected override void Awake()
    {
        base.Awake();
        WorldSingleton<MoneyAnimEvent>.Set(World, this);
    }

    private IEnumerator OfferTap()
    {
        _interactablePanel?.SetActive(true);
        yield return new WaitForSeconds(TapSeconds);
        _interactablePanel?.SetActive(false);
        MoneyGoBank();
    }
}
