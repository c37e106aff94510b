using ThrottleRidge.Engine;

namespace ThrottleRidge.Game.Run;

/// <summary>
/// One run of the game, from the start-up scene to quitting: everything the game keeps across scenes and every
/// link between its parts, in one object owned by the engine that plays the run. The names the behaviours use
/// (<c>GameManager.instance</c>, <c>StaticVariables.gameMode</c>, <c>GameLinks.EndPoint</c> …) stay static members
/// of their classes and forward here, to the run of the engine that is running the code. A new engine is a new
/// run: nothing is ever reset by hand, and two engines side by side play two runs that never meet.
/// </summary>
/// <remarks>
/// One partial file per concern: <c>GameRun.Slots.cs</c> (the singleton slots, one per actor, through which the
/// parts reach each other), <c>GameRun.Carried.cs</c> (values that survive scene loads), <c>GameRun.Adverts.cs</c>
/// (advert slots and remote values), <c>GameRun.Replays.cs</c> (the replays), <c>GameRun.Services.cs</c>
/// (services, the clock, the generators and the ports to the outside). See docs/run.md.
/// </remarks>
public sealed partial class GameRun : EngineSystem
{
    /// <summary>The run of the running engine, started on first use.</summary>
    public static GameRun Current => EngineContext.Current.GetOrAddSystem(static () => new GameRun());

    /// <summary>A slot's occupant, or null when it is a behaviour that has been destroyed.</summary>
    public static T? Alive<T>(T? slot)
        where T : class => slot is EngineObject engineObject && !engineObject.IsAlive() ? null : slot;

    /// <summary>The engine is shutting down: the services of the run are closed with it.</summary>
    protected override void Shutdown() => CloseServices();
}
