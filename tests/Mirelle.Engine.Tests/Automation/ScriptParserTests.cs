/*
 * Checks how ScriptParser turns script text into commands and errors. Good lines are parsed one at
 * a time and compared by kind and value; bad ones must give an error that carries their line
 * number and a telling message. Parsing goes on after a bad line, and a file that can't be read is
 * reported through the same error list.
 */
namespace Mirelle.Engine.Tests.Automation;

using Mirelle.Engine.Automation;
using Mirelle.Engine.Input;

public class ScriptParserTests
{
    /// <summary>
    /// The rows also fix the finer rules: command and key names ignore case, a # inside quotes is
    /// text while one after them starts a comment, paths may contain spaces, and typed text loses
    /// its outer spaces but keeps the inner ones.
    /// </summary>
    [Theory]
    [InlineData("wait 2.5", ScriptCommandKind.Wait, "2.5")]
    [InlineData("WAIT 0", ScriptCommandKind.Wait, "0")]
    [InlineData("frames 12", ScriptCommandKind.Frames, "12")]
    [InlineData("tap LoadingScreen/loadingTxt", ScriptCommandKind.Tap, "LoadingScreen/loadingTxt")]
    [InlineData("tap \"Play\"", ScriptCommandKind.Tap, "\"Play\"")]
    [InlineData("tap Canvas/Home Screen/play", ScriptCommandKind.Tap, "Canvas/Home Screen/play")]
    [InlineData("expect \"Item #2\"   # the label keeps its hash", ScriptCommandKind.Expect, "\"Item #2\"")]
    [InlineData("type  Mira  the  great ", ScriptCommandKind.Type, "Mira  the  great")]
    [InlineData("key ESC", ScriptCommandKind.Key, "Escape")]
    [InlineData("key f12", ScriptCommandKind.Key, "F12")]
    [InlineData("shot out/home.png", ScriptCommandKind.Shot, "out/home.png")]
    [InlineData("tree out/home.txt", ScriptCommandKind.Tree, "out/home.txt")]
    public void Parses_each_command(string line, ScriptCommandKind kind, string value)
    {
        var script = ScriptParser.Parse(line);
        Assert.True(script.IsValid, string.Join("; ", script.Errors));
        var cmd = Assert.Single(script.Commands);
        Assert.Equal(kind, cmd.Kind);
        // Each kind stores its argument in a different property, so the matching one is turned
        // into text to compare. The invariant culture keeps 2.5 from becoming "2,5" on some
        // machines.
        var actual = kind switch
        {
            ScriptCommandKind.Wait => cmd.Seconds.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ScriptCommandKind.Frames => cmd.Frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ScriptCommandKind.Tap or ScriptCommandKind.Expect => cmd.Target!.ToString(),
            ScriptCommandKind.Key => cmd.Key.ToString(),
            _ => cmd.Text,
        };
        Assert.Equal(value, actual);
    }

    [Fact]
    public void Comments_and_blank_lines_are_skipped_and_lines_keep_their_numbers()
    {
        var script = ScriptParser.Parse("# start\n\n  wait 1 # settle\r\n\ttap \"Play\"\n");
        Assert.Equal([(3, ScriptCommandKind.Wait), (4, ScriptCommandKind.Tap)], script.Commands.Select(c => (c.Line, c.Kind)));
        Assert.Equal(Key.None, script.Commands[0].Key);
    }

    [Theory]
    [InlineData("jump 3", 1, "unknown command \"jump\"")]
    [InlineData("wait", 1, "wait needs a number")]
    [InlineData("wait -1", 1, "wait needs a number")]
    [InlineData("wait soon", 1, "wait needs a number")]
    [InlineData("frames 1.5", 1, "frames needs a whole number")]
    [InlineData("frames -2", 1, "frames needs a whole number")]
    [InlineData("tap", 1, "tap needs a scene path")]
    [InlineData("tap \"Play", 1, "closing double quote")]
    [InlineData("expect \"a\" \"b\"", 1, "closing double quote")]
    [InlineData("tap /Canvas/x", 1, "not a scene path")]
    [InlineData("key power", 1, "unknown key \"power\"")]
    [InlineData("shot home.jpg", 1, "shot needs a .png file")]
    [InlineData("tree", 1, "tree needs a file name")]
    [InlineData("type", 1, "type needs the text")]
    [InlineData("wait 1\n\n# note\nframes x", 4, "frames needs a whole number")]
    public void Bad_lines_are_reported_with_their_number(string text, int line, string message)
    {
        var script = ScriptParser.Parse(text);
        Assert.False(script.IsValid);
        var error = Assert.Single(script.Errors);
        Assert.Equal(line, error.Line);
        Assert.Contains(message, error.Message);
        Assert.StartsWith($"line {line}: ", error.ToString());
    }

    [Fact]
    public void Every_bad_line_is_reported_not_just_the_first()
    {
        // "none" is refused as a key name although Key.None exists, since that value marks a
        // command without a key. The good line between the two bad ones is still kept.
        var script = ScriptParser.Parse("wait x\nwait 1\nkey none\n");
        Assert.Equal([1, 3], script.Errors.Select(e => e.Line));
        Assert.Single(script.Commands);
    }

    [Fact]
    public void Unreadable_file_is_an_error_not_an_exception()
    {
        // The folder name is a new GUID, so neither the folder nor the file exists.
        var script = ScriptParser.Load(Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"), "missing.txt"));
        Assert.False(script.IsValid);
        Assert.Contains("cannot read", script.Errors[0].Message);
    }
}
