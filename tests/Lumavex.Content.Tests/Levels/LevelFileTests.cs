/*
 * Checks that LevelFile.Parse turns down a damaged level and says where the damage is. One sound
 * level is kept as text, each row swaps a piece of it for something faulty, and the message has to
 * open with the file name and contain the text given for the field.
 */
namespace Lumavex.Content.Tests;

public sealed class LevelFileTests
{
    /// <summary>
    /// A constant, because the last row passes it as an attribute argument. The rows look for their
    /// text in it literally, so a change of spacing here can leave a row with nothing to replace.
    /// </summary>
    private const string Sound = """
        {"name": "试", "idea": "A test.", "start": {"at": [-6, 0]}, "goal": {"at": [6, 0]}, "solution": {"aim": 0},
         "pieces": [{"kind": "turn", "at": [0, 0], "speed": 9, "carries": [{"at": [1, 0], "kind": "planet"}]}]}
        """;

    [Theory]
    [InlineData("\"planet\"", "\"planet\", \"mass\": -1", "pieces[0].carries[0].mass")]
    [InlineData("\"planet\"", "\"planet\", \"mas\": 1", "pieces[0].carries[0].mas")]
    [InlineData("\"planet\"", "\"moon\"", "'moon'")]
    [InlineData("\"planet\"", "\"cannon\"", "'angle'")]
    [InlineData("\"planet\"", "\"teleport\"", "pieces[0].carries[0].pair")]
    [InlineData("\"planet\"", "\"orbit\", \"catch\": 1", "pieces[0].carries[0].catch")]
    [InlineData("\"planet\"", "\"orbit\", \"radius\": 0.8", "pieces[0].carries[0].radius: must be at least 0.9")]
    [InlineData("\"planet\"", "\"goal\"", "goal: a level has exactly one")]
    [InlineData(", \"kind\": \"planet\"", "", "pieces[0].carries[0].kind")]
    [InlineData("\"pieces\": [", "\"pieces\": [null, ", "pieces[0]")]
    [InlineData("[-6, 0]", "[-6]", "start.at")]
    [InlineData("[-6, 0]", "[-6, 1e99]", "start.at")]
    [InlineData("[0, 0]", "[0, 1e9]", "pieces[0].at")]
    [InlineData("\"试\"", "null", "name")]
    [InlineData("\"aim\": 0", "\"aim\": 0, \"release\": [90, 80]", "solution.release[1]")]
    [InlineData("}]}]}", "", "pieces[0]")]
    [InlineData(Sound, "null", "top level")]
    public void A_faulty_file_is_refused_with_its_name_and_the_field(string sound, string faulty, string field)
    {
        // The untouched text has to parse first, so that the failure below can only come from the
        // replacement.
        LevelFile.Parse(7, Sound);

        var failure = Assert.Throws<LevelException>(() => LevelFile.Parse(7, Sound.Replace(sound, faulty)));

        Assert.StartsWith("level-07.json: ", failure.Message);
        Assert.Contains(field, failure.Message);
    }
}
