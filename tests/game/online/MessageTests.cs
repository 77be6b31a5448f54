/*
 * Pins the wire format of the online messages byte by byte, written as hex text. The tests go from
 * the frame, a length and a scrambled payload, to NetData, which turns an object's fields into
 * bytes and back, then to the replies and the raw writers. The NetData classes at the end serve
 * the field tests, so their declaration order is part of the expected bytes. Problems that are
 * logged rather than thrown are read from the host of the NetWorld, which is new for each test.
 */
using System.Net;
using static Redoubt.Tests.Wire;

namespace Redoubt.Tests;

public sealed class MessageTests : IDisposable
{
    readonly NetWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The length is big-endian and counts itself, so four payload bytes give 8. In these rows
    /// bytes at even indexes are XORed with the mask and those at odd indexes with their index:
    /// without a setting 11 becomes 4B, which is a mask of 5A, and 44 at index 3 becomes 47.
    /// </summary>
    [Theory]
    [InlineData(null, "00000008 4B 23 69 47"), InlineData("0xFF", "00000008 EE 23 CC 47")]
    [InlineData("1", "00000008 10 23 32 47")]
    public void A_frame_is_its_length_and_the_payload_scrambled_once(string? maskSetting, string frame)
    {
        if (maskSetting is not null) _world.Host.Settings["PROTOCOL_MASK"] = maskSetting;
        var message = new NetMessage(Hex("11 22 33 44"));

        Assert.Equal(Hex(frame), message.PackMessage());
        // XOR undoes itself, so a second call that scrambled the same bytes again would give back
        // the plain payload.
        Assert.Equal(Hex(frame), message.PackMessage());
        Assert.Equal(Hex("11 22 33 44"), NetMessage.UnPackMessage(Hex(frame), 0, 8)!.pBackData);
    }

    /// <summary>
    /// Three bytes are too few for a length, and a length of 100 with 4 held means that the rest is
    /// still to come: both give null without an error. Holding 5 of an array of four is the
    /// overflow. A length of 2 still takes the four bytes of the length itself.
    /// </summary>
    [Theory]
    [InlineData("000000", 3, null, null)]
    [InlineData("00000064", 4, null, null)]
    [InlineData("00000000", 4, null, "totalDataSize <= 0 , totalDataSize=0")]
    [InlineData("FFFFFFFE", 4, null, "totalDataSize <= 0 , totalDataSize=-2")]
    [InlineData("00000004", 5, null, "Can't Unpack because overflow.")]
    [InlineData("00000002", 4, 4, null)]
    [InlineData("00000005 5A 000000", 8, 5, null)]
    public void Unpacking_takes_one_whole_frame_or_nothing(string bytes, int held, int? taken, string? error)
    {
        var message = NetMessage.UnPackMessage(Hex(bytes), 0, held);

        Assert.Equal(taken, message?.pTotalMessageSize);
        Assert.Equal(error, _world.Host.Errors.SingleOrDefault());
        Assert.Null(NetMessageBuilder.instance.GetPacketHead(message));
    }

    [Fact]
    public void A_request_is_its_fields_base_first_and_reads_back()
    {
        // Numbers are little-endian: 1.5 is 0000C03F and -2 is FEFF. The null item is written as a
        // zero byte, which keeps its place. The fields take 4+1+1+2+4+6+1+2+8 = 29 bytes.
        const string layout = "01000000 02 FF 4100 0000C03F 0300 0400 FEFF 05 06 00 0700000000000000";
        var request = new Derived
        {
            First = 1,
            Second = 2,
            Signed = -1,
            Letter = 'A',
            Real = 1.5f,
            Shorts = [3, 4, -2],
            Nested = new() { Value = 5 },
            Items = [new() { Value = 6 }, null],
            Last = 7,
        };
        Assert.Equal(Hex(layout), request.GetBytes());

        var read = new Derived();
        List<byte> stream = [.. Hex(layout), 0xEE];
        // Reading from a list removes the bytes that were read, so what follows the object stays
        // for the next reader.
        read.SetBytes(stream);

        Assert.Equal(Hex(layout), read.GetBytes());
        Assert.Equal([0xEE], stream);
        Assert.Equal(29, NetData.GetByteCount(typeof(Derived)));
        Assert.Throws<InvalidDataException>(() => new Derived().SetBytes(Hex(layout), 1));
        Assert.Empty(_world.Host.Errors);
    }

    [Fact]
    public void Members_without_a_wire_form_are_left_out_with_an_error()
    {
        var request = new Unsupported();

        Assert.Equal(Hex("01"), request.GetBytes());
        Assert.Equal(1, request.GetByteCount());
        // The first pair comes from GetBytes and the second from GetByteCount. The null int array
        // adds neither bytes nor an error, which leaves the one byte of Flag.
        Assert.Equal(
            [
                "NetData: GetBytesByField Not support!!! type: String",
                "NetData: GetBytesByArray Not support!!! type: String",
                "NetData: GetByteCountByField not support type: String",
                "NetData: GetByteCountByArray Not support!!! type: String",
            ],
            _world.Host.Errors);
    }

    [Fact]
    public void Reply_strings_skip_empty_lengths_and_end_at_a_nul()
    {
        var body = Hex("0500000000000080 0200 07000000 FFFFFFFF | FFFF | 0000 | 0400 61620063 | 0300 E4B8AD | 0100 76 | 0100 78");
        var reply = new G2C_GetSwitchValue();

        // Reading starts at offset 1, and the result is the number of bytes read, not the index
        // after them.
        Assert.Equal(body.Length, reply.SetBytes([0xEE, .. body], 1));

        Assert.Equal(0x8000000000000005, reply.m_SwitchValueBools);
        Assert.Equal([7, -1], reply.m_SwitchValueNumbers);
        Assert.Equal(
            ("", "", "ab", "中", "v", "x"),
            (reply.m_AdNetBanner, reply.m_AdNetInterstitial, reply.m_AdNetRewarded, reply.m_AdNetNative, reply.m_VidNet,
                reply.m_AuxNetInterstitial));
    }

    [Fact]
    public void An_address_reply_has_an_unsigned_port_and_lenient_texts()
    {
        var reply = new Dir2C_GetServerAddr();

        // FEFF is 65534 and not -2, the byte 02 counts as true, and the empty last text becomes
        // null.
        reply.SetBytes(Hex("0A000102 FEFF 02 0100 68 0300 3A3A31 0000"), 0);

        Assert.Equal(new(IPAddress.Parse("10.0.1.2"), 65534, "h", IPAddress.IPv6Loopback), reply.pAddress);
        Assert.True(reply.m_IsThisConnect);
        Assert.Null(reply.m_UpgradeUrl);
    }

    [Fact]
    public void A_reply_cut_at_any_byte_is_refused()
    {
        AssertEveryCutFails<Dir2C_GetServerAddr>(GameServerAddr(upgradeUrl: "https://a.test/"));
        AssertEveryCutFails<G2C_GetSwitchValue>(Switches(1, 1, 4, 5));
        AssertEveryCutFails<A2C_GetServerAddr>(AdServerAddr());
        AssertEveryCutFails<A2C_GetAds>(AdList(1, Ad(1, "http://a.test/1"), Ad(2, "http://a.test/2")));

        static void AssertEveryCutFails<T>(byte[] payload) where T : NetReply, new()
        {
            // The whole payload has to parse first, or the cuts below might fail for some other
            // reason.
            NetReply.From<T>(new NetMessage(payload));
            for (int length = 0; length < payload.Length; length++)
                Assert.Throws<InvalidDataException>(() => NetReply.From<T>(new NetMessage(payload[..length])));
        }
    }

    [Fact]
    public void Raw_writers_mirror_the_readers()
    {
        byte[] data = new byte[RawNetData.Raw_GetSize(0.5) + RawNetData.Raw_GetSize(new short[2])];
        int at = RawNetData.Raw_GetBytes(data, 0, 0.5);
        Assert.Equal(4, RawNetData.Raw_GetBytes(data, at, new short[] { -2, 258 }));
        Assert.Equal(Hex("000000000000E03F FEFF 0201"), data);

        // Each read overwrites the size: it is 8 after the double, which is where the shorts
        // begin, and 4 after the two shorts.
        var size = new RawNetData.RtVal();
        short[] shorts = new short[2];
        Assert.Equal(0.5, RawNetData.Raw_SetBytes_Double(data, 0, size));
        RawNetData.Raw_SetBytes(data, size.GetSize(), size, shorts);
        Assert.Equal((-2, 258, 4), (shorts[0], shorts[1], size.GetSize()));
    }

    class Base : NetData
    {
        public int First;
        public byte Second;
    }

    class Item : NetData
    {
        public byte Value;
    }

    class Derived : Base
    {
        public const int Shorts_SIZE = 3, Items_SIZE = 2;

        public sbyte Signed;
        public char Letter;
        public float Real;
        public short[] Shorts = new short[Shorts_SIZE];
        public Item? Nested;
        public Item?[] Items = new Item[Items_SIZE];
        public ulong Last;
    }

    class Unsupported : NetData
    {
        public string Text = "a";
        public string[] Texts = ["a"];
        public int[]? Absent = null;
        public bool Flag = true;
    }
}
