namespace Vinebound.Game.Tests.Robustness;

/// <summary>Copies of the shipped content for tests that damage it: the JSON files are copied, the art and sound linked.</summary>
internal static class LinkedContent
{
    /// <summary>A content folder whose JSON files are copies (to damage) and whose art and sound are links to the shipped ones.</summary>
    public static string Copy()
    {
        string root = GameFixture.TempFolder("content");
        foreach (string entry in Directory.EnumerateFileSystemEntries(GameFixture.ContentRoot))
        {
            string name = Path.GetFileName(entry), target = Path.Combine(root, name);
            if (name is "scenes" or "templates")
            {
                Directory.CreateDirectory(target);
                foreach (string f in Directory.GetFiles(entry, "*.json"))
                    File.Copy(f, Path.Combine(target, Path.GetFileName(f)));
            }
            else if (Directory.Exists(entry))
            {
                Directory.CreateSymbolicLink(target, entry);
            }
            else
            {
                File.Copy(entry, target);
            }
        }
        return root;
    }
}
