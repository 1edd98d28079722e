namespace Zintaro.Server;

/// <summary>Reading and writing the tree.</summary>
internal static class TreeEndpoints
{
    public static void Map(Api api)
    {
        api.Read(Routes.ReadTree, (db, caller, request) => new JsonObject { ["value"] = Read(db, caller, request) });
        api.Write(Routes.WriteTree, Write);
    }

    public static JsonNode? Read(Transaction db, Caller caller, JsonObject request)
    {
        var path = NodePath.Read(request);
        caller.Require(TreeRules.MayRead(db, caller, path));
        return path.Select(path.Segments switch
        {
            ["Chat", "containers", var gameId, ..] => ChatRooms.Read(db, gameId, request),
            ["Search", var searchKey, ..] => Players.Search(db, searchKey),
            ["Receipts", var owner, ..] => Receipts.Of(db, owner),
            _ => Nodes.Get(db, path.Node),
        }).Own();
    }

    private static JsonObject Write(Transaction db, Caller caller, JsonObject request)
    {
        var (path, value) = (NodePath.Read(request), request["value"]);
        caller.Require(TreeRules.MayWrite(db, caller, path));
        if (path.Segments is ["Chat", "containers", var gameId, _, var key])
        {
            ChatRooms.Add(db, caller, gameId, key, value);
            return [];
        }

        var node = Nodes.Get(db, path.Node);

        // A spending sent again with its receipt was made already: it takes nothing more, and tells the count.
        if (path.Segments is ["Inventory", var owner, _] && request.OptionalText("receipt") is { } kept
            && Receipts.Has(db, owner, kept))
            return new JsonObject { ["value"] = path.Select(node).Own() };
        if (request.TryGetPropertyValue("expected", out var expected) && !JsonNode.DeepEquals(expected, path.Select(node)))
            throw new Refusal(CloudError.Conflict, "The node has changed.");
        TreeRules.CheckValue(db, caller, path, node, value);

        // The opponent may have removed their account; signalling them is no fault, but must not bring their data back.
        // A caller's own account exists, since its sessions go with it.
        var target = path.Segments[path.Segments[0] == "Chat" ? 2 : 1];
        if (caller.Is(target) || Accounts.Exists(db, target))
        {
            // The value goes into the node as it came; the answer has a copy, made before the node is announced.
            request.Remove("value");
            Nodes.Set(db, path.Node, path.Member is { } member ? Nodes.With(node, member, value) : value);
            if (path.Segments is ["Inventory", var user, var item])
            {
                if (request.OptionalText("receipt") is { } receipt)
                    Receipts.Note(db, user, receipt);
                if ((long?)value == 0)
                    TakeOff(db, user, item);
            }
        }

        return new JsonObject { ["value"] = value?.DeepClone() };
    }

    /// <summary>What has been spent down to none is worn no more.</summary>
    private static void TakeOff(Transaction db, string userId, string itemId)
    {
        var profile = NodePath.Profile(userId);
        if ((string?)Nodes.Get(db, profile)?["avatar"]?["id"] == itemId)
            Nodes.SetMember(db, profile, "avatar", new JsonObject { ["id"] = "" });
    }
}
