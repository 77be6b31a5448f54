/*
 * Configures the shared gift page as pack 3002: four slots, owned guns listed.
 */
namespace Redoubt;

/// <summary>The big pack.</summary>
public sealed class UIPInvincibleGift() : GiftPackPage(GIFT_ID, slots: 4, listsOwnedGuns: true)
{
    public const int GIFT_ID = 3002;
}
