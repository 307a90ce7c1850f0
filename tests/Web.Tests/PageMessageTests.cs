/*
 * Checks PageMessage.TryParse, which turns the UTF-8 bytes of one page message into a PageMessage
 * and reports a PageMessageFault. Accepted texts are compared with a whole expected message,
 * refused ones with the fault they give, and one overlong text tests the size limit by itself.
 * Each case is a single call with no state carried between them.
 */
using System.Text;

namespace RoomEscape.Web.Tests;

public sealed class PageMessageTests
{
    /// <summary>
    /// The rows vary field order, white space and number form as well as kind: 1e2 must arrive as
    /// 100. The acknowledged frame 9007199254740993 is 2^53 + 1, which a double cannot hold, so the
    /// parser has to read it as an integer to pass.
    /// </summary>
    public static TheoryData<string, PageMessage> Accepted => new()
    {
        { """{"t":"down","x":640.5,"y":12}""", new PageMessage(PageMessageKind.PointerDown, 640.5f, 12) },
        { """{"y":0,"x":-3,"t":"move"}""", new PageMessage(PageMessageKind.PointerMove, -3, 0) },
        { """ { "t" : "up", "x" : 1e2, "y" : 2 } """, new PageMessage(PageMessageKind.PointerUp, 100, 2) },
        { """{"t":"back"}""", new PageMessage(PageMessageKind.Back) },
        { """{"t":"ack","n":9007199254740993}""", new PageMessage(PageMessageKind.Acknowledge, Frame: 9007199254740993) },
        { """{"t":"closeAdvert"}""", new PageMessage(PageMessageKind.CloseAdvert) },
        { """{"t":"answer","granted":false}""", new PageMessage(PageMessageKind.AnswerPermission, Granted: false) },
        { """{"granted":true,"t":"answer"}""", new PageMessage(PageMessageKind.AnswerPermission, Granted: true) },
        { """{"t":"closeScreen"}""", new PageMessage(PageMessageKind.CloseScreen) },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void A_message_of_a_known_kind_with_its_fields_is_taken(string text, PageMessage expected)
    {
        Assert.Equal(PageMessageFault.None, PageMessage.TryParse(Encoding.UTF8.GetBytes(text), out var message));
        // Comparing the whole message also catches a field set that the kind does not carry, since
        // the expected one leaves those at their defaults.
        Assert.Equal(expected, message);
    }

    [Theory]
    [InlineData("", PageMessageFault.Malformed)]
    [InlineData("[]", PageMessageFault.Malformed)]
    [InlineData("\"back\"", PageMessageFault.Malformed)]
    [InlineData("""{"t":"back"} {}""", PageMessageFault.Malformed)]
    [InlineData("""{"t":"back"}x""", PageMessageFault.Malformed)]
    [InlineData("""{"t":"back","t":"back"}""", PageMessageFault.Malformed)]
    [InlineData("""{"t":"ba\u0063k"}""", PageMessageFault.UnknownKind)]
    [InlineData("""{"t":"jump"}""", PageMessageFault.UnknownKind)]
    [InlineData("""{"t":"jump","x":1,"y":1}""", PageMessageFault.UnknownKind)]
    [InlineData("""{"t":1}""", PageMessageFault.Malformed)]
    [InlineData("""{"x":1,"y":1}""", PageMessageFault.Malformed)]
    [InlineData("""{"t":"down","x":1}""", PageMessageFault.Malformed)]
    [InlineData("""{"t":"down","x":"1","y":1}""", PageMessageFault.Malformed)]
    [InlineData("""{"t":"down","x":100001,"y":1}""", PageMessageFault.Malformed)]
    [InlineData("""{"t":"down","x":1,"y":-1e400}""", PageMessageFault.Malformed)]
    [InlineData("""{"t":"down","x":[1],"y":1}""", PageMessageFault.Malformed)]
    [InlineData("""{"t":"back","x":1,"y":1}""", PageMessageFault.Malformed)]
    [InlineData("""{"t":"back","extra":true}""", PageMessageFault.Malformed)]
    [InlineData("""{"t":"ack"}""", PageMessageFault.Malformed)]
    [InlineData("""{"t":"ack","n":0}""", PageMessageFault.Malformed)]
    [InlineData("""{"t":"ack","n":1.5}""", PageMessageFault.Malformed)]
    [InlineData("""{"t":"answer","granted":"yes"}""", PageMessageFault.Malformed)]
    [InlineData("""{"t":"answer"}""", PageMessageFault.Malformed)]
    [InlineData("""{"t":"back","inner":{"a":1}}""", PageMessageFault.Malformed)]
    public void A_message_that_is_not_exactly_one_of_the_kinds_is_refused(string text, PageMessageFault expected)
    {
        Assert.Equal(expected, PageMessage.TryParse(Encoding.UTF8.GetBytes(text), out _));
    }

    [Fact]
    public void A_message_longer_than_the_limit_is_refused_unread()
    {
        // JSON permits trailing spaces, so the text would be valid but for its size: 12 bytes of
        // message plus MaxBytes of padding.
        var padded = """{"t":"back"}""" + new string(' ', PageMessage.MaxBytes);
        Assert.Equal(PageMessageFault.Malformed, PageMessage.TryParse(Encoding.UTF8.GetBytes(padded), out _));
    }
}
