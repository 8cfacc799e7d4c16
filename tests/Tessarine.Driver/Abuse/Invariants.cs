using Game.Services.UserService;
using Game.View;
using Halvix.Engine;

namespace Tessarine.Driver.Abuse;

/// <summary>What must hold between any two frames, whatever the player has done.</summary>
public static class Invariants
{
    /// <summary>Throws for the first one that does not.</summary>
    public static void Check(GameDriver game)
    {
        Forbid("An error was logged", game.Errors);
        Forbid("A label overflows", game.OverflowingLabels);

        var currencies = game.Resolve<IUserService>().GetUser()?.Currencies ?? [];
        Forbid("A balance is negative", [.. currencies.Where(held => held.Amount < 0).Select(held => held.Id)]);

        // Views are siblings, so this is also the order in which they are drawn.
        var shown = SceneManager.FindAll<BaseView>().Where(view => view.SceneObject.Alpha > 0).Select(view => view.StateType);
        var (views, states) = (Describe(shown), Describe(game.Route.Skip(1)));
        if (views != states)
        {
            throw new InvalidOperationException($"The route is [{states}], but the screen shows [{views}].");
        }
    }

    public static string Describe(IEnumerable<Type> states) => string.Join(" > ", states.Select(state => state.Name));

    private static void Forbid(string fault, IReadOnlyCollection<string> cases)
    {
        if (cases.Count > 0)
        {
            throw new InvalidOperationException($"{fault}: {string.Join('\n', cases)}");
        }
    }
}
