/*
 * Checks the text format of input scripts, in which a line holds a time, a verb and the verb's
 * arguments. Parse takes the text and a file name used only for error messages; Load reads a file
 * and reports its path in the same way. Good scripts are compared with the expected actions, bad
 * ones with the start of the FormatException message.
 */
using Vinebound.Engine.Running;

namespace Vinebound.Engine.Tests;

public sealed class InputScriptTests
{
    [Fact]
    public void Every_verb_parses_and_actions_sort_stably_by_time()
    {
        const string text = """
            # run right, jump over the first gap
            0.0 axis Horizontal 1
            1.5 up Jump      # released later in the file, earlier in time order
            1.2 down Jump
            1.2\tpress Fire1

            3 click pauseButton
            4.0 key escape
            5e0 adclose
            0.5 axis Horizontal -0.25
            """;

        // The raw literal keeps \t as two characters; make it the tab a hand-written script may hold.
        var actions = InputScript.Parse(text.Replace("\\t", "\t", StringComparison.Ordinal), "run.txt").Actions;

        // The last value is the line in the file, with comments and blank lines counted, so the
        // click after the blank sixth line is 7. The two actions at 1.2 keep their file order, 4
        // before 5. Verbs without a number get 0, and adclose gets an empty name.
        Assert.Equal(
            new[]
            {
                new ScriptAction(0.0, ScriptVerb.Axis, "Horizontal", 1f, 2),
                new ScriptAction(0.5, ScriptVerb.Axis, "Horizontal", -0.25f, 10),
                new ScriptAction(1.2, ScriptVerb.Down, "Jump", 0f, 4),
                new ScriptAction(1.2, ScriptVerb.Press, "Fire1", 0f, 5),
                new ScriptAction(1.5, ScriptVerb.Up, "Jump", 0f, 3),
                new ScriptAction(3.0, ScriptVerb.Click, "pauseButton", 0f, 7),
                new ScriptAction(4.0, ScriptVerb.Key, "Escape", 0f, 8),
                new ScriptAction(5.0, ScriptVerb.AdClose, "", 0f, 9),
            },
            actions);
    }

    /// <summary>
    /// Key names are stored in the spelling of the key list, whatever case the script uses. Verbs
    /// are stricter: "Down" is refused among the bad lines below.
    /// </summary>
    [Theory]
    [InlineData("f3", "F3")]
    [InlineData("SPACE", "Space")]
    [InlineData("leftshift", "LeftShift")]
    public void Key_names_match_the_key_list_ignoring_case(string written, string canonical) =>
        Assert.Equal(canonical, InputScript.Parse($"1 key {written}", "k.txt").Actions[0].Name);

    [Fact]
    public void Windows_line_endings_and_comment_only_files_are_fine()
    {
        // A carriage return left on the line would become part of the name, giving "Jump\r".
        Assert.Equal("Jump", InputScript.Parse("1 down Jump\r\n2 up Jump\r\n", "w.txt").Actions[1].Name);
        // A line holding only spaces counts as blank, not as a line with its time missing.
        Assert.Empty(InputScript.Parse("# nothing yet\n\n   \n", "e.txt").Actions);
    }

    // The bad line is always the second one, so the line number is checked too.
    [Theory]
    [InlineData("1.0", "missing verb")]
    [InlineData("1.0 jump Jump", "unknown verb 'jump'")]
    [InlineData("1.0 Down Jump", "unknown verb 'Down'")]
    [InlineData("soon down Jump", "'soon' is not a time")]
    [InlineData("-1 down Jump", "'-1' is not a time")]
    [InlineData("1,5 down Jump", "'1,5' is not a time")]
    [InlineData("NaN down Jump", "'NaN' is not a time")]
    [InlineData("1 down", "'down' needs a button name")]
    [InlineData("1 down Jump now", "extra argument 'now' after 'down'")]
    [InlineData("1 axis Horizontal", "'axis' needs a name and a value")]
    [InlineData("1 axis Horizontal 1.5", "axis value '1.5' is not a number from -1 to 1")]
    [InlineData("1 axis Horizontal left", "axis value 'left' is not a number")]
    [InlineData("1 axis Horizontal 1 2", "extra argument '2'")]
    [InlineData("1 click", "'click' needs an object name")]
    [InlineData("1 key", "'key' needs a key name")]
    [InlineData("1 key Hyper", "unknown key 'Hyper'")]
    [InlineData("1 key None", "unknown key 'None'")]
    [InlineData("1 key 3", "unknown key '3'")]
    [InlineData("1 adclose now", "extra argument 'now' after 'adclose'")]
    public void Bad_lines_name_the_file_the_line_and_the_fault(string badLine, string fault)
    {
        // Only the start is compared, so a message may go on to say more, but it must stay on one
        // line. Among the rows, "key 3" matters because Enum.Parse accepts digits as a value, so a
        // plain enum parse would let it through.
        var error = Assert.Throws<FormatException>(() => InputScript.Parse($"0 down Jump\n{badLine}\n", "level.txt"));
        Assert.StartsWith($"level.txt:2: {fault}", error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void Load_reads_the_file_and_names_its_path_in_errors()
    {
        // The folder is new for this run, and the finally block deletes it even when an assertion
        // fails.
        string path = Path.Combine(Directory.CreateTempSubdirectory("vinebound-script-").FullName, "s.txt");
        try
        {
            File.WriteAllText(path, "0.25 press Jump\n");
            Assert.Equal(0.25, InputScript.Load(path).Actions.Single().Time);

            File.WriteAllText(path, "0.25 hop Jump\n");
            // Load puts the path in the message just as it was given, folder included, so the
            // faulty script can be found.
            Assert.StartsWith($"{path}:1: unknown verb", Assert.Throws<FormatException>(() => InputScript.Load(path)).Message);
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
        }
    }
}
