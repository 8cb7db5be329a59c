/*
 * Tests the socket layer in two halves. The framing tests work in memory: bytes go into a
 * BufferBase through Push, IsFullData tells whether a whole frame is waiting, and GetReceiveData
 * takes it out, with SocketDataFormat setting the header layout on both the sending and the
 * receiving side. The connection tests run TestSocket against a local TestServer, where Init and
 * Reg come before Connect, and the handlers note what they hear in lists that are then checked for
 * order.
 */
using System.Net.WebSockets;
using System.Text;
using Newtonsoft.Json.Linq;
using Zorvik.Net;

namespace Zorvik.Tests;

public sealed class SocketModuleTests
{
    /// <summary>
    /// The first case counts the whole frame: 4 length bytes + 4 command bytes + 2 for the short +
    /// 2 for the text's count + 2 for "é" gives 14, or 0E. The second counts only the content, 2 +
    /// 2 + 2 = 6, and puts the command first.
    /// </summary>
    [Theory]
    [InlineData(
        4,
        DataFormat.CmdPosType.lenFirst,
        DataFormat.ByteLenType.allbytes,
        false,
        "0E00000007000000" + "0201" + "0200C3A9"
    )]
    [InlineData(
        2,
        DataFormat.CmdPosType.cmdFirst,
        DataFormat.ByteLenType.onlyContent,
        true,
        "000000070006" + "0102" + "0002C3A9"
    )]
    public void Frames_fed_byte_by_byte_come_out_whole(
        int lengthSize,
        DataFormat.CmdPosType order,
        DataFormat.ByteLenType counts,
        bool bigEndian,
        string hex
    )
    {
        var format = new SocketDataFormat(lengthSize, 4, order, counts, bigEndian);
        var message = new ZorvikSendData(format, 7, 1);
        message.AddShort(0x0102);
        message.AddString("é");
        // Only the first SendLen bytes are the message, so the comparison stops there and does not
        // depend on how long Data is.
        Assert.Equal(hex, Convert.ToHexString(message.Data, 0, message.SendLen));

        // Three frames come to 42 or 36 bytes, more than the 17 the buffer starts with, so the
        // test also covers frames that meet the end of the array.
        var buffer = new BufferBase(17) { headInfo = format };
        List<ZorvikReceiveData> frames = [];
        foreach (var next in Convert.FromHexString(hex + hex + hex))
        {
            buffer.Push([next], 1);
            // GetReceiveData consumes the frame, which is what ends this loop.
            while (buffer.IsFullData())
                frames.Add(buffer.GetReceiveData());
        }

        // The contents are read only after the last push, so a frame must keep its content while
        // the buffer is written again. Reads have to follow the order of the adds: the short, then
        // the text.
        Assert.Equal(
            Enumerable.Repeat((7, (short)0x0102, "é"), 3),
            frames.Select(frame => (frame.Cmd, frame.ReadShort(), frame.ReadString()))
        );
    }

    [Fact]
    public void A_buffer_read_as_fast_as_it_fills_keeps_its_size_however_long_the_stream()
    {
        // A frame of the default format without content: length 8, which counts the 8 header bytes
        // themselves, then command 7, both little-endian.
        byte[] frame = [8, 0, 0, 0, 7, 0, 0, 0];
        var buffer = new BufferBase(16);
        List<int> commands = [];
        // 800 bytes pass through a buffer of 16. If the room of frames already read were not used
        // again, the array would have to grow.
        for (var round = 0; round < 100; round++)
        {
            buffer.Push(frame, frame.Length);
            while (buffer.IsFullData())
                commands.Add(buffer.GetReceiveData().Cmd);
        }

        Assert.Equal(Enumerable.Repeat(7, 100), commands);
        Assert.Equal(16, buffer.BufferData.Length);
    }

    /// <summary>
    /// -1 is negative, 7 is one less than the 8-byte header that the length includes, and
    /// 104,857,601 is one more than 100 × 1024 × 1024.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(7)]
    [InlineData(104_857_601)]
    public void A_frame_of_an_impossible_length_is_refused(int length)
    {
        // The header alone is enough for the refusal; no content has to arrive first.
        byte[] header = [.. BitConverter.GetBytes(length), 0, 0, 0, 0];
        var buffer = new BufferBase(8);
        buffer.Push(header, header.Length);

        Assert.EndsWith(
            $"len = {length}",
            Assert.Throws<ArgumentOutOfRangeException>(() => buffer.IsFullData()).Message
        );
        // Taking the frame is refused too, so a caller who ignores the failed check gets no frame
        // either.
        Assert.Throws<ArgumentOutOfRangeException>(buffer.GetReceiveData);
    }

    [Theory]
    [InlineData(false, new byte[] { 0x04, 0x03, 0x02, 0x01 })]
    [InlineData(true, new byte[] { 0x01, 0x02, 0x03, 0x04 })]
    public void A_value_is_set_and_copied_in_the_format_s_byte_order_and_reads_back(bool bigEndian, byte[] expected)
    {
        // Writing four bytes at offset 1 of a five-byte array shows that the offset is respected
        // and that the value may end exactly at the array's end.
        var format = new SocketDataFormat(pIsBigEndian: bigEndian);
        byte[] set = new byte[5],
            copied = new byte[5];

        var written = format.SetNetValue(0x01020304, set, 1);
        // BitConverter gives the bytes in the machine's own order, so on a little-endian machine
        // WriteValue has to turn them round for the big-endian case.
        format.WriteValue(BitConverter.GetBytes(0x01020304), copied, 1);

        Assert.Equal(4, written);
        Assert.Equal(expected, set[1..]);
        Assert.Equal(expected, copied[1..]);
        Assert.Equal(0x01020304, format.GetNetValue<int>(set, 1));
    }

    [Fact]
    public void A_text_too_long_for_its_two_byte_count_is_refused_and_the_message_keeps_what_it_had()
    {
        var message = new ZorvikSendData(new SocketDataFormat(), 7, 1);
        message.AddShort(0x0102);
        var before = message.SendLen;

        // Each "a" is one UTF-8 byte, so this text is one byte more than a two-byte count can
        // express; 65,536 would wrap round to 0.
        var refusal = Assert.Throws<ArgumentOutOfRangeException>(() => message.AddString(new string('a', 65_536)));

        Assert.Contains("at most 65535 UTF-8 bytes; this one holds 65536", refusal.Message);
        Assert.Equal(before, message.SendLen);
        // The longest text that fits still goes in after the refusal, adding its 2 count bytes and
        // 65,535 text bytes.
        message.AddString(new string('a', 65_535));
        Assert.Equal(before + 2 + 65_535, message.SendLen);
    }

    [Fact]
    public void A_message_that_arrives_just_before_the_close_is_delivered_before_the_error()
    {
        using var server = new TestServer();
        using var host = new TestHost();
        List<string> heard = [];
        TestSocket.Init(server.UrlOf("chat_server_url"), 0);
        TestSocket.Reg(0, message => heard.Add(Encoding.UTF8.GetString(message.Data)));
        TestSocket.OnError += error => heard.Add($"{error.mCmd}");
        Assert.True(host.Await<bool>(TestSocket.Connect));

        // The id comes back in a reply of several fragments; the second frame makes the server close.
        var id = new string('x', 5000);
        Send($$$"""{"action":"heartbeat","subModule":"none","requestId":"{{{id}}}","data":{}}""");
        Send("nonsense");
        // This waits without stepping the host, so the connection is already down before the test
        // goes on to wait for the two handlers.
        Assert.True(SpinWait.SpinUntil(() => !TestSocket.IsConnect, TimeSpan.FromSeconds(30)));
        host.Until(() => heard.Count == 2);

        // The reply must come first. With the order reversed, heard[0] would be the error's name,
        // which is not JSON, and parsing it would throw.
        Assert.Equal((id, "ReceiveError"), ((string?)JObject.Parse(heard[0])["requestId"], heard[1]));
    }

    [Fact]
    public void A_connect_answers_at_once_while_connecting_or_connected_and_held_messages_reach_the_latest_handler_first()
    {
        using var server = new TestServer();
        using var host = new TestHost();
        host.Log.Expect("Closing or Connecting.");
        host.Log.Expect("is Connected.");
        List<string> heard = [];
        List<bool> answers = [];
        TestSocket.Init(server.UrlOf("chat_server_url"), 0);
        TestSocket.Reg(
            0,
            message => heard.Add("first " + JObject.Parse(Encoding.UTF8.GetString(message.Data))["requestId"])
        );
        TestSocket.Reg(
            0,
            message => heard.Add("second " + JObject.Parse(Encoding.UTF8.GetString(message.Data))["requestId"])
        );

        TestSocket.Connect(answers.Add);
        TestSocket.Connect(answers.Add);
        // The second call is answered false before it returns, ahead of the first call, whose true
        // comes only once the connection stands.
        Assert.Equal([false], answers);
        host.Until(() => answers.Count == 2);
        TestSocket.Connect(answers.Add);
        Assert.Equal([false, true, true], answers);

        // While this is set, replies pile up in the manager instead of reaching the handlers. The
        // extra step after both have arrived shows that they stay held.
        TestSocket.Instance.StopUpdateRecMsg = true;
        Send("""{"action":"heartbeat","subModule":"none","requestId":"r1","data":{}}""");
        Send("""{"action":"heartbeat","subModule":"none","requestId":"r2","data":{}}""");
        host.Until(() => TestSocket.Instance.Held == 2);
        host.Step();
        Assert.Empty(heard);
        TestSocket.Instance.StopUpdateRecMsg = false;
        host.Until(() => heard.Count == 4);

        // Messages keep their order of arrival, and within each one the handler registered last is
        // called first.
        Assert.Equal(["second r1", "first r1", "second r2", "first r2"], heard);
    }

    static void Send(string text) =>
        TestSocket.SendObject(new ZorvikWebSocketSendData(WebSocketMessageType.Text, Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// Deriving from the manager gives the test access to the list of messages waiting for
    /// delivery.
    /// </summary>
    sealed class TestSocket : WebSocketManager<TestSocket>
    {
        public int Held => mResultDataList.Count;
    }
}
