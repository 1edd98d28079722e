/*
 * Checks what an account keeps on the device and what it falls back on. Inventory and User write
 * themselves to LocalStorage and are restored from there, so the tests save, change and restore in
 * turn. The others hold the sign-in errors against the English texts and read the configuration's
 * built-in values.
 */
using System.Text.Json.Nodes;

namespace Zintaro.Tests;

public sealed class AccountTests : StageTest
{
    [Fact]
    public void AnInventoryMergesWhatIsGivenAndStoresOnlyWhatIsOwned()
    {
        // The fraction is cut off, so 3.7 hints count as 3.
        var inventory = new Inventory(JsonNode.Parse("""{"c": 100, "h": 3.7, "ai1": 1}"""));
        var changes = new List<(string Item, long From, long To)>();
        foreach (var item in (string[])[ItemId.Coins, ItemId.Hints, ItemId.Undoes])
            inventory[item].OnBalanceChange += (from, to) => changes.Add((item, from, to));

        // Hints drop to 0 and are reported. Undoes were 0 already, and "plenty" is no number, so
        // the coins stay at 100; neither raises an event. Items at 0 are then left out of the
        // stored text.
        inventory.Update(JsonNode.Parse("""{"h": 0, "u": 0, "c": "plenty"}"""));
        inventory.Save();

        Assert.Equal([(ItemId.Hints, 3, 0)], changes);
        Assert.Equal("""{"c":100,"ai1":1}""", LocalStorage.Load("", LocalStorage.Keys.OwnInventory));
        Assert.True(Inventory.RestoreOrCreateNew().HasAll([ItemId.Coins, ItemId.ToAvatarItemId(1)]));
        // Both must refuse: 101 is more than the 100 owned, and a negative amount cannot be added.
        Assert.False(inventory[ItemId.Coins].Spend(101) || inventory[ItemId.Coins].Add(-1));
    }

    [Fact]
    public void OnlyItsOwnerRestoresAUserAndNothingBringsBackAClearedOne()
    {
        var user = new User("ann");
        user.Save();
        Assert.Null(User.Restore("bob"));
        Assert.NotNull(User.Restore("ann"));

        user.Clear();
        // An update that comes after Clear must not save the user again.
        user.UpdatePlayer(new JsonObject { ["name"] = "Ann", ["tag"] = "0001" });
        Assert.Null(User.Restore("ann"));
    }

    [Fact]
    public void EveryErrorHasWords()
    {
        // English is enough here, because LocaTests holds the other languages to the same keys.
        var texts = LocaTable.Load("en").Texts;
        var errors = Enum.GetValues<AuthErrorType>().Where(result => result.IsError());
        Assert.All(errors, error => Assert.Contains(error.ToLocaKey(), texts.Keys));
        Assert.Equal(AuthErrorType.Other, AuthErrorExtension.AuthError(200));
    }

    [Fact]
    public void WithoutTheCloudTheBuiltInConfigurationHolds()
    {
        var config = new RemoteConfig();
        // An unknown name gives 0 instead of failing.
        Assert.Equal((6, 0), (config.GetInt(RemoteConfig.BoardWidth), config.GetInt("unknown")));
        Assert.False(config.GetBool(RemoteConfig.FeatureInviteLink));
        Assert.Equal(1500, config.GetJson(RemoteConfig.InventoryCap)?["c"].AsInt());
    }
}
