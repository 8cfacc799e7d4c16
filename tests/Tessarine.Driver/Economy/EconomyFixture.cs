using Autofac;
using Autofac.Features.ResolveAnything;
using Game.Services.LocalizationService;
using Game.Services.SaveService;
using Game.Services.SharedService;
using Game.Services.TimeService;
using Game.Services.UserService;
using Game.Signals;
using Game.Utility;
using Halvix.RoutedStates;
using Tessarine.Models;
using Tessarine.Models.Managers;
using Tessarine.Models.Shared;

namespace Tessarine.Driver.Economy;

/// <summary>The real economy over <see cref="SampleDesign"/>, with a loaded player, a manual clock and no screens.</summary>
public sealed class EconomyFixture : HeadlessEngine
{
    private readonly IContainer container;

    /// <param name="saved">The stored record; without one the player is new.</param>
    /// <param name="configure">Adds or replaces bindings.</param>
    public EconomyFixture(User? saved = null, Action<ContainerBuilder>? configure = null)
    {
        Saves = new MemorySaveLoadService(saved);
        var builder = new ContainerBuilder();
        builder.RegisterSource(new AnyConcreteTypeNotAlreadyRegisteredSource().WithRegistrationsAs(it => it.SingleInstance()));
        builder.RegisterInstance<ISharedService>(Design);
        builder.RegisterInstance<ISaveLoadService>(Saves);
        builder.RegisterInstance<ILocalizationService>(Localization);
        builder.RegisterInstance<IDateTimeService>(new SystemDateTimeService(Machine.Clock));
        builder.RegisterInstance(new StateManager(Add(new ComponentSignalUtility())));
        builder.RegisterType<FirebaseUserService>().As<IUserService>().SingleInstance();
        configure?.Invoke(builder);
        container = builder.Build();

        GeneratorUtility.SetServices(Get<ISharedService>(), Get<IDateTimeService>(), Users);
        ManagerUtility.SetServices(Get<ISharedService>());
        Await(Users.InitializeUser());
    }

    public SampleDesign Design { get; } = new();

    public MemorySaveLoadService Saves { get; }

    public MemoryLocalizationService Localization { get; } = new();

    public IUserService Users => Get<IUserService>();

    public User User => Users.User;

    public DateTime Now => Get<IDateTimeService>().GetTime();

    public long Coins => CurrencyUtility.GetSoftCurrencyAmountFromCurrencyArray(User.Currencies);

    public long Gems => CurrencyUtility.GetHardCurrencyAmountFromCurrencyArray(User.Currencies);

    /// <summary>The one instance of any service, signal, command or listener, made when it is first asked for.</summary>
    public T Get<T>()
        where T : notnull => container.Resolve<T>();

    /// <summary>A live list of what the signal carries from now on.</summary>
    public List<T> Record<TSignal, T>()
        where TSignal : Signal<T>
    {
        List<T> heard = [];
        Get<TSignal>().Event += heard.Add;
        return heard;
    }

    /// <summary>Sets the balances without any signal.</summary>
    public void SetBalance(long coins, long gems = 0)
    {
        CurrencyUtility.SetCurrencyAmountToCurrencyArray(User.Currencies, CurrencyUtility.SOFT_CURRENCY_ID, coins);
        CurrencyUtility.SetCurrencyAmountToCurrencyArray(User.Currencies, CurrencyUtility.HARD_CURRENCY_ID, gems);
    }

    /// <summary>Sets a generator's level without any signal or payment.</summary>
    public UserGenerator Own(SharedGenerator generator, int level = 1)
    {
        var entry = User.GetUserGenerator(generator.Id);
        entry.Level = level;
        return entry;
    }

    /// <summary>Gives the player a manager without any signal.</summary>
    public UserManager Own(SharedManager manager, int level = 0)
    {
        var owned = new UserManager { SharedManagerId = manager.Id, Level = level };
        User.UserManagers = [.. User.UserManagers, owned];
        return owned;
    }

    /// <summary>Moves the clock without running a frame.</summary>
    public void PassSeconds(double seconds) => Machine.Clock.Advance(TimeSpan.FromSeconds(seconds));

    protected override void Dispose(bool disposing)
    {
        container.Dispose();
        base.Dispose(disposing);
    }
}
