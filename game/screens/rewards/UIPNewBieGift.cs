/*
 * Configures the shared gift page as pack 3001: three slots, owned guns not listed.
 */
namespace Redoubt;

/// <summary>The starter pack.</summary>
public sealed class UIPNewBieGift() : GiftPackPage(GIFT_ID, slots: 3, listsOwnedGuns: false)
{
    public const int GIFT_ID = 3001;
}
