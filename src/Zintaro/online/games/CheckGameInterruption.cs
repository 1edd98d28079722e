namespace Tavrin;

/// <summary>Looks for a turn that this device left open, and finishes whatever it finds.</summary>
public sealed class CheckGameInterruption : StateAction
{
    protected override void OnEnter() => Check(Finisher()).Forget();

    private static async Task Check(Action finish)
    {
        try
        {
            await GameDataManager.Shared.CheckGameInterruption();
        }
        finally
        {
            finish();
        }
    }
}
