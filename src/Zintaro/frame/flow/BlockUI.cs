/*
 * Blocks or unblocks the UI on entering its state and finishes at once, so a block stays until
 * something lifts it.
 */
namespace Tavrin;

public enum BlockUIType
{
    Block,
    Unblock,
}

/// <summary>Blocks or unblocks the UI.</summary>
public sealed class BlockUI(BlockUIType type) : StateAction
{
    public BlockUIType Type => type;

    protected override void OnEnter()
    {
        if (Type == BlockUIType.Block)
            Overlay.BlockUI();
        else
            Overlay.UnblockUI();
        Finish();
    }
}
