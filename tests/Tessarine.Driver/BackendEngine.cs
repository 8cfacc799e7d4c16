using Game.Composition;
using Tessarine.Backend;
using Tessarine.Backend.Embedded;

namespace Tessarine.Driver;

/// <summary>The engine with a real backend in the machine's data folder, for services put together by hand.</summary>
public sealed class BackendEngine : HeadlessEngine
{
    public BackendEngine(TestMachine? machine = null)
        : base(machine) => Backend = new EmbeddedBackend(
            new EmbeddedBackendOptions(Machine.DataFolder, Path.Combine(Machine.ContentFolder, "remote-config"))
            {
                PasswordHashIterations = 1,
                Clock = Machine.Clock,
                Logger = Machine.Log,
            });

    public IBackend Backend { get; }

    public List<ITickable> Tickables { get; } = [];

    public override void Step(float seconds = FRAME)
    {
        base.Step(seconds);
        Tickables.ForEach(tickable => tickable.Tick());
        Backend.Pump();
        Backend.WaitUntilIdle();
    }

    protected override void Dispose(bool disposing)
    {
        // The game quits first, so that the backend still takes its last save.
        Runtime.Dispose();
        Backend.Dispose();
        base.Dispose(disposing);
    }
}
