using Game.Services.UserService;

namespace Game.Commands;

/// <summary>Asks for the player's record to be saved.</summary>
public sealed class SaveUserCommand(IUserService userService) : CommandAsync
{
    public override Task Execute() => userService.SaveUser();
}
