namespace Tavrin;

/// <summary>Trades coins for packs. The server takes the coins and gives the goods in one step.</summary>
public sealed partial class TradeManager
{
    private readonly Dictionary<PackId, PackDetails> theItemList = Table().ToDictionary(pack => pack.PackId);

    /// <summary>The values are the server's error codes.</summary>
    public enum TradeErrorType
    {
        None = 0,
        InvalidItem = 1,
        InvalidAmount = 2,
        NotEnoughCoins = 3,
        AlreadyExists = 7,
        Unknown = 255,
    }

    /// <summary>The empty pack <see cref="PackId.none"/> for an id that is not on sale.</summary>
    public PackDetails GetPackDetails(PackId aPackId) => theItemList.GetValueOrDefault(aPackId) ?? new(PackId.none, 0, 0);

    /// <summary>Never tries twice: a trade whose reply got lost may have happened. The live inventory brings it.</summary>
    public async Task<(TradeErrorType Error, string? Reply)> TradeCoinsForPack(PackId aPackId)
    {
        var pack = GetPackDetails(aPackId);
        if (pack.PackId == PackId.none)
            return (TradeErrorType.InvalidItem, null);

        var inventory = Auth.Shared.LocalUser?.Inventory;
        var order = new JsonObject { ["itemId"] = pack.GetItemId(), ["amount"] = pack.Value };
        var response = await Request.Post(Settings.CloudFunctionTrade, order);
        if (response is not { Success: true, Json: { } reply })
        {
            var error = (TradeErrorType)response.Error;
            return (error != TradeErrorType.None && Enum.IsDefined(error) ? error : TradeErrorType.Unknown, null);
        }

        // The buyer may have been signed out meanwhile.
        if (inventory is not null && inventory == Auth.Shared.LocalUser?.Inventory)
        {
            inventory.Update(reply["new"]);
            inventory.Save();
        }

        return (TradeErrorType.None, reply.ToJsonString());
    }
}
