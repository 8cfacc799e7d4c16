/*
 * Hands the generator to the user service and returns its task, so callers can await the build.
 */
using Game.Services.UserService;
using Tessarine.Models.Shared;

namespace Game.Commands;

/// <summary>Builds a generator.</summary>
public sealed class AddGeneratorCommand(IUserService userService) : CommandAsync<SharedGenerator>
{
    public override Task Execute(SharedGenerator value) => userService.AddGenerator(value);
}
