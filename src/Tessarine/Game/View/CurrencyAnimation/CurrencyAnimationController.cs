/*
 * Writes the counters whenever the user signal fires, and starts a spray for each amount that is
 * higher than the one last seen. OnCreated fills the effect pool and hides its copies; Initialize
 * then subscribes and runs OnUserChanged once to record the starting amounts. Each spray borrows
 * effects from the pool, and CurrencyAnimationHandler gives them back.
 */
using Game.Configuration;
using Game.Services.UserService;
using Game.Signals;
using Game.Utility;
using Game.Utility.ObjectPool;
using Halvix.Engine;
using Halvix.Engine.UI;
using Tessarine.Models;

namespace Game.View.ViewComponents;

/// <summary>Keeps the currency counters up to date, and sends coins flying to those whose amounts rose.</summary>
public sealed class CurrencyAnimationController : SceneSingleton<CurrencyAnimationController>
{
    /// <summary>
    /// Applies to each bar. A spray uses ten effects, so two can overlap before new copies are
    /// made.
    /// </summary>
    private const int EFFECT_POOL_SIZE = 20;

    private readonly Pool effectPool = new();
    private readonly Dictionary<string, long> oldCurrencyState = [];
    private OnUserChangedSignal? onUserChangedSignal;

    public required CurrencyBar SoftCurrencyBar { get; init; }

    public required CurrencyBar HardCurrencyBar { get; init; }

    public required CurrencyBar XpBar { get; init; }

    public required TweenSettings TweenSettings { get; init; }

    public required SceneObject EffectParent { get; init; }

    public bool AreSpraysEnabled { get; private set; } = true;

    private CurrencyBar[] CurrencyBars => field ??= [SoftCurrencyBar, HardCurrencyBar, XpBar];

    /// <summary>Starts following the player's record. Only the first call counts.</summary>
    public void Initialize(IUserService userService, OnUserChangedSignal onUserChangedSignal)
    {
        // GameView calls this each time it is enabled; a second subscription would handle every
        // change twice.
        if (this.onUserChangedSignal is null)
        {
            this.onUserChangedSignal = onUserChangedSignal;
            onUserChangedSignal.Event += OnUserChanged;
            OnUserChanged(userService.User);
        }
    }

    /// <summary>
    /// Stops new sprays only: counters keep updating, and effects already flying finish.
    /// </summary>
    public void Disable() => AreSpraysEnabled = false;

    public void Enable() => AreSpraysEnabled = true;

    public void OnUserChanged(User user)
    {
        foreach (var bar in CurrencyBars)
        {
            var amount = CurrencyUtility.GetCurrencyAmountFromCurrencyArray(user.Currencies, bar.CurrencyId);
            bar.Text?.Text = FormatUtility.TruncateValue(amount);
            // A currency not seen before is compared with its own amount, so it never counts as
            // risen. Going from 100 to 150 sprays, from 150 to 120 does not.
            if (AreSpraysEnabled && IsLive && amount > oldCurrencyState.GetValueOrDefault(bar.CurrencyId, amount))
            {
                new CurrencyAnimationHandler(this).Execute(
                    new(Screen.Size / 2, bar.Target, effectPool, bar.EffectTemplate, EffectParent, TweenSettings));
            }

            // Stored even when no spray was allowed, so a rise during that time is not celebrated
            // later.
            oldCurrencyState[bar.CurrencyId] = amount;
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        foreach (var bar in CurrencyBars)
        {
            effectPool.PopulatePool(bar.EffectTemplate, EFFECT_POOL_SIZE, EffectParent, shouldCheckCallbacks: true);
        }

        // The pool leaves new copies visible, so they are hidden here until a spray shows them.
        foreach (var effect in EffectParent.Children)
        {
            effect.SetActive(false);
        }
    }

    /// <summary>
    /// The signal is null if Initialize never ran.
    /// </summary>
    protected override void OnDestroyed() => onUserChangedSignal?.Event -= OnUserChanged;

    /// <summary>Where a currency's effects fly to, and its counter unless another component writes that.</summary>
    public sealed record CurrencyBar(string CurrencyId, Template<SceneObject> EffectTemplate, Transform Target, Label? Text);
}
