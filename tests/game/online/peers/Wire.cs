/*
 * Builds the bytes a server would send, so that tests can feed the game replies made independently
 * of it. The message methods lay out a payload through Fields, and Frame then scrambles that
 * payload and puts its length in front. Byte order differs between the two layers: the frame
 * length is big-endian, the fields little-endian.
 */
using System.Buffers.Binary;
using System.Net;
using System.Text;

namespace Redoubt.Tests;

/// <summary>The protocol as a server sees it, written without the game's own code.</summary>
static class Wire
{
    public const byte Mask = 0x5A;

    /// <summary>
    /// Drops every character that isn't a hex digit, so a dump may hold spaces and line breaks; an
    /// odd number of digits left over throws.
    /// </summary>
    public static byte[] Hex(string text) => Convert.FromHexString(string.Concat(text.Where(char.IsAsciiHexDigit)));

    /// <summary>
    /// Even positions are XORed with Mask, odd ones with their own index modulo 256, so four zero
    /// bytes become 5A 01 5A 03. Scrambling twice restores the input.
    /// </summary>
    public static byte[] Scramble(IEnumerable<byte> payload) =>
        [.. payload.Select((b, i) => (byte)(b ^ (i % 2 == 0 ? Mask : i % 256)))];

    /// <summary>
    /// The length counts its own four bytes and stays unscrambled: a payload of 3 gives 00 00 00
    /// 07.
    /// </summary>
    public static byte[] Frame(byte[] payload) => [.. Length(payload.Length + 4), .. Scramble(payload)];

    public static byte[] Length(int value)
    {
        byte[] bytes = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(bytes, value);
        return bytes;
    }

    /// <summary>Little-endian fields in a row; a text gets its length in front.</summary>
    public static byte[] Fields(params object[] fields) => [.. fields.SelectMany(field => field switch
    {
        byte[] bytes => bytes,
        bool flag => [(byte)(flag ? 1 : 0)],
        byte number => [number],
        short number => BitConverter.GetBytes(number),
        ushort number => BitConverter.GetBytes(number),
        int number => BitConverter.GetBytes(number),
        ulong number => BitConverter.GetBytes(number),
        IPAddress address => address.GetAddressBytes(),
        string text => Fields((short)Encoding.UTF8.GetByteCount(text), Encoding.UTF8.GetBytes(text)),
        _ => throw new ArgumentException($"{field} has no form on the wire."),
    })];

    /// <summary>A 5001 reply that names a game server, or without one hands the connection over.</summary>
    public static byte[] GameServerAddr(LoopbackServer? server = null, int resultCode = 0, string upgradeUrl = "") =>
        Fields(5001, 0, resultCode, Address(server), upgradeUrl);

    public static byte[] AdServerAddr(LoopbackServer? server = null) => Fields(6503, 0, 0, Address(server));

    /// <summary>A 5002 reply; the numbers are those of switches 1, 2, 3 and so on.</summary>
    public static byte[] Switches(int playerId = 0, ulong flags = 0, params int[] numbers) => Fields(
        5002, playerId, 0, flags, (short)numbers.Length, Fields([.. numbers.Cast<object>()]),
        "banner", "interstitial", "rewarded", "native", "game", "aux");

    /// <summary>
    /// The count takes one byte, so at most 255 ads fit.
    /// </summary>
    public static byte[] AdList(ulong instanceId, params byte[][] ads) =>
        Fields(6501, 0, 0, instanceId, (byte)ads.Length, Fields([.. ads]));

    /// <summary>
    /// On the wire the link comes before the url, unlike in the parameters.
    /// </summary>
    public static byte[] Ad(
        int id, string url, int version = 1, byte type = 0, string name = "Game", string link = "https://store.test/") =>
        Fields(id, version, type, name, $"test.game{id}", link, url);

    static byte[] Address(LoopbackServer? server) =>
        Fields(server?.Address ?? IPAddress.Loopback, (ushort)(server?.Port ?? 1), server is null, "", "");
}
