namespace Tavrin;

/// <summary>The game as a device starts it: its three scenes.</summary>
public static class App
{
    public const string BootScene = "Boot";
    public const string WelcomeScene = "Welcome";
    public const string MainScene = "Main";

    public static void Start(IDevice device)
    {
        World.Start(device, new Scene(BootScene, Boot), new Scene(WelcomeScene, Welcome), new Scene(MainScene, Main));
        Theme.Install();
    }

    // The bootloader comes first, so that stored data of another version is gone before any service reads it.
    private static IEnumerable<SceneObject> Boot()
    {
        var splash = new Splash();
        yield return new SceneObject { Components = [new Bootloader(splash)] };
        yield return new SceneObject { Components = [new Toolbox()] };
        yield return new SceneObject { Components = [new Cameras()] };
        yield return splash;
        yield return new UI();
    }

    private static IEnumerable<SceneObject> Welcome() => [new DriftingTiles(), WithFlow(ui => new WelcomeFlow(ui))];

    private static IEnumerable<SceneObject> Main() => [WithFlow(ui => new MainFlow(ui))];

    private static UI WithFlow(Func<UI, StateMachine> makeFlow)
    {
        var ui = new UI();
        ui.AddComponent(makeFlow(ui));
        return ui;
    }
}
