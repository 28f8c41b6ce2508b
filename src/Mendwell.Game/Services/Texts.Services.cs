/*
 * Numbers texts about addresses and privacy, from 2150 to 2154 without a gap.
 */
namespace Mendwell.Game.Framework;

public static partial class Texts
{
    public const int NoAddress = 2150;
    public const int AddressNotOpened = 2151;
    public const int PrivacyOfProgress = 2152;
    public const int PrivacyOfAds = 2153;
    public const int PrivacyOfSending = 2154;
}
