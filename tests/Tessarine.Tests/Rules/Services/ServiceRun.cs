/*
 * Wires the game's services into an Autofac container on top of a BackendEngine, signs in and
 * loads the player, so that a test starts with a ready user. The constructor depends on its order:
 * registrations, ticking, sign-in, user, and then the static utilities. Those utilities are shared
 * by the whole process and answer for the run that was built last.
 */
using Autofac;
using Autofac.Features.ResolveAnything;
using Game.Services.AuthenticationService;
using Game.Services.IdleService;
using Game.Services.SaveService;
using Game.Services.SharedService;
using Game.Services.TimeService;
using Game.Services.UserService;
using Game.Utility;
using Halvix.Engine.Hosting;
using Tessarine.Driver;
using Tessarine.Models.Shared;

namespace Tessarine.Tests.Rules.Services;

/// <summary>One start of the game's real services on a real database, with a world of one generator and no screens.</summary>
internal sealed class ServiceRun : IDisposable
{
    private readonly IContainer container;

    public ServiceRun(TestMachine machine)
    {
        machine.ContentFolder = machine.DataFolder;
        Engine = new BackendEngine(machine);
        var builder = new ContainerBuilder();
        // Supplies concrete classes that are not registered by name, such as IdleService, as
        // single instances. Interfaces still need the explicit registrations below.
        builder.RegisterSource(
            new AnyConcreteTypeNotAlreadyRegisteredSource().WithRegistrationsAs(type => type.SingleInstance()));
        builder.RegisterInstance(Engine.Backend.Accounts);
        builder.RegisterInstance(Engine.Backend.Documents);
        builder.RegisterInstance(Engine.Backend.RemoteConfig);
        builder.RegisterInstance(Engine.Backend.Analytics);
        builder.RegisterInstance<IProtectedStorage>(machine.ProtectedStorage);
        builder.RegisterInstance<IDateTimeService>(new SystemDateTimeService(machine.Clock));
        builder.RegisterType<TokenAuthenticationService>().As<IAuthenticationService>().SingleInstance();
        builder.RegisterInstance<ISharedService>(new OneGeneratorDesign());
        // AsSelf makes the class and the interface resolve to one object. Without it the source
        // above would build a second service, and the one being ticked would not be the one that
        // receives the saves.
        builder.RegisterType<FirebaseSaveLoadService>().As<ISaveLoadService>().AsSelf().SingleInstance();
        builder.RegisterType<FirebaseUserService>().As<IUserService>().SingleInstance();
        container = builder.Build();

        Engine.Tickables.AddRange([Get<FirebaseSaveLoadService>(), Get<IdleService>()]);
        // Loading the user needs the signed-in id, so this has to succeed first.
        Assert.True(Engine.Await(Get<IAuthenticationService>().Authenticate()));
        Engine.Await(Users.InitializeUser());
        GeneratorUtility.SetServices(Get<ISharedService>(), Get<IDateTimeService>(), Users);
        ManagerUtility.SetServices(Get<ISharedService>());
    }

    public BackendEngine Engine { get; }

    public IUserService Users => Get<IUserService>();

    public SharedGenerator Generator => Get<ISharedService>().GetSharedWorld().Generators[0];

    /// <summary>
    /// Computed from the user's currencies on each read, so it follows later changes.
    /// </summary>
    public long Coins => CurrencyUtility.GetSoftCurrencyAmountFromCurrencyArray(Users.User.Currencies);

    public T Get<T>()
        where T : notnull => container.Resolve<T>();

    /// <summary>
    /// The machine stays with the caller, who can start another run on it.
    /// </summary>
    public void Dispose() => Engine.Dispose();
}
