/*
 * Holds one item's balance and reports its changes. Add and Spend check the amount and then go
 * through Set, which stores it unchecked and raises the event.
 */
namespace Tavrin;

/// <summary>The balance of one item.</summary>
public class Wallet(long balance)
{
    public delegate void WalletEvent(long oldBalance, long newBalance);

    /// <summary>Raised only when the balance is another than before.</summary>
    public event WalletEvent? OnBalanceChange;

    public long Balance { get; private set; } = balance;

    public void Set(long amount)
    {
        var before = Balance;
        // Stored before the event, so that handlers reading Balance see the new amount.
        Balance = amount;
        if (before != amount)
            OnBalanceChange?.Invoke(before, amount);
    }

    public virtual bool Add(long amount)
    {
        if (amount < 0)
            return false;
        Set(Balance + amount);
        return true;
    }

    public virtual bool Spend(long amount)
    {
        // Refuses without touching the balance: with 5 left, spending 6 returns false and raises
        // nothing.
        if (amount < 0 || amount > Balance)
            return false;
        Set(Balance - amount);
        return true;
    }
}
