namespace Tavrin;

/// <summary>The screens of a player who isn't signed in, and the ways between them.</summary>
public sealed class WelcomeFlow : StateMachine
{
    public WelcomeFlow(UI ui) => AddState("Start").Do(() => ui.UICanvas.Add(new View()).Show());
}
