namespace Zintaro.Journeys;

public sealed class BoosterJourney : TurnJourney
{
    [Fact]
    public void HintsAndUndoesCostAnItemEach()
    {
        var ann = this.NewRegisteredPlayer();
        OpenTurn(ann, Only("F L Y", "", "", "", "", "C A T S"));
        ann.WaitForTurn();
        var (hints, undoes) = Balances(ann);
        Assert.False(ann.CanTap("button_undo"));

        ann.Trace(30, 33);
        ann.Tap("button_hint");
        ann.Tap("button_hint");
        Assert.Equal([0], HintedCells(ann));

        ann.Tap("button_undo");
        Wait(0.5);
        Assert.Equal(("0", (hints - 1, undoes - 1)), (ann.Score(), Balances(ann)));
        Assert.Empty(HintedCells(ann));
        Assert.Equal($"Hint {hints - 1}", ann.Read(Target.Object(() => Game.Find<GameScreen>().HintButton)));

        ann.Trace(30, 32);
        ann.Do(() => Auth.Shared.LocalUser?.Inventory.SetOrUpdateWallet(ItemId.Hints, 0));
        ann.Do(() => Auth.Shared.LocalUser?.Inventory.SetOrUpdateWallet(ItemId.Undoes, 0));
        ann.Tap("button_hint");
        ann.Tap("button_undo");
        Assert.Equal(("3", 0), (ann.Score(), HintedCells(ann).Length));
    }

    [Fact]
    public void ABoosterThatCouldNotBePaidForIsBarredForThatTurnOnly()
    {
        // The server holds no items for a guest.
        var ann = InTurn();
        ann.Do(() => Auth.Shared.LocalUser?.Inventory.SetOrUpdateWallet(ItemId.Hints, 2));
        ann.Do(() => Auth.Shared.LocalUser?.Inventory.SetOrUpdateWallet(ItemId.Undoes, 2));
        ann.Trace(Stone);
        ann.Trace(Hat);

        ann.Tap("button_undo");
        ann.Tap("button_hint");
        Wait(1);
        Assert.Equal(("9", false, false), (ann.Score(), ann.CanTap("button_hint"), ann.CanTap("button_undo")));

        ann.EndTurn();
        ann.SeeTurnResult();
        OpenTurn(ann, MixedBoard);
        ann.WaitForTurn();
        ann.Trace(Hat);
        Assert.Equal(("3", true, true), (ann.Score(), ann.CanTap("button_hint"), ann.CanTap("button_undo")));
    }

    private static (long Hints, long Undoes) Balances(Player player) => player.Ask(() =>
        Auth.Shared.LocalUser?.Inventory is { } items ? (items[ItemId.Hints].Balance, items[ItemId.Undoes].Balance) : default);
}
