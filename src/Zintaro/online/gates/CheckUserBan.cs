namespace Tavrin;

/// <summary>Tells its flow whether the user is banned. It gives the server a second to say; silence counts as no.</summary>
public sealed class CheckUserBan(string isTrue, string isFalse) : StateAction
{
    private const double PatienceInSec = 1;

    private double theDeadline;

    public void OnCheck(bool status)
    {
        var finish = Finisher();
        Machine.Send(status ? isTrue : isFalse);
        finish();
    }

    protected override void OnEnter()
    {
        theDeadline = Time.RealTime + PatienceInSec;
        CheckBan();
    }

    protected override void OnUpdate() => CheckBan();

    private void CheckBan()
    {
        var auth = Auth.Shared;
        if (!auth.IsAuthenticated || auth.IsBanned.HasValue || Time.RealTime >= theDeadline)
            OnCheck(auth.IsBanned is true);
    }
}
