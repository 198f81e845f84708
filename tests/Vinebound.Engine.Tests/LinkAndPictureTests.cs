/*
 * Tests the two ways game code reaches outside the engine: opening a link and saving a picture.
 * Start builds a runtime by hand, so that a recording shell, a chosen capture and a recording log
 * can be put in, and gives it a temporary data folder. Each refusal must return false and log
 * exactly one error.
 */
using Vinebound.Engine.Backend;
using Vinebound.Engine.Scenes;
using Vinebound.Engine.Services;
using Vinebound.Engine.Store;
using Vinebound.Engine.Tests.Support;

namespace Vinebound.Engine.Tests;

/// <summary>The opener gets only plain https addresses of allowed hosts; a shared picture is only ever a new file in the data folder.</summary>
public sealed class LinkAndPictureTests : IDisposable
{
    private const string Project = """
        { "scenes": ["main", "second"], "tags": [], "layers": [], "config": { "allowedHosts": ["games.example"] } }
        """;

    private readonly EngineFixture _fixture = new(Project);
    private readonly string _data = Directory.CreateTempSubdirectory("vinebound-share-").FullName;

    public void Dispose()
    {
        _fixture.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    /// <summary>
    /// A null refusal means the link opens; otherwise it is a piece of the expected error. Port 443
    /// passes because it is the https default, while an empty user part before the @ is refused
    /// like a filled one.
    /// </summary>
    [Theory]
    [InlineData("https://games.example/vinebound", null)]
    [InlineData("https://games.example:443/vinebound", null)]
    [InlineData("https://games.example:8443/vinebound", "port")]
    [InlineData("https://@games.example/vinebound", "user part")]
    [InlineData("https://me:pw@games.example/", "user part")]
    [InlineData("https://games.example/a b", "space")]
    [InlineData("https://games.example/a\tb", "control character")]
    [InlineData("https://games.example/\nHost: evil", "control character")]
    [InlineData("https://games.example/\u202Egnp.exe", "direction")]
    [InlineData("http://games.example/", "only https")]
    [InlineData("https://evil.example/", "not in the allowed list")]
    public void Links_are_opened_only_in_their_plain_form(string url, string? refusal)
    {
        var shell = new RecordingShell();
        Runtime rt = Start(shell);
        var log = (RecordingLog)rt.Log;

        bool opened = rt.Services.OpenUrl(url);

        Assert.Equal(refusal is null, opened);
        // An accepted address must reach the shell exactly as given, with its :443 still in place.
        Assert.Equal(refusal is null ? [url] : [], shell.OpenedUrls);
        if (refusal is not null)
        {
            string error = Assert.Single(log.Errors);
            Assert.Contains(refusal, error);
            // The refused address may hold a line break or a direction override, and neither may
            // get into the log as it is.
            Assert.DoesNotContain('\n', error);
            Assert.DoesNotContain('\u202E', error);
        }
    }

    [Theory]
    [InlineData("link")]
    [InlineData("dangling-link")]
    [InlineData("folder")]
    [InlineData("outside")]
    public void A_picture_is_never_written_through_a_link_over_a_folder_or_outside_the_data_folder(string planted)
    {
        var capture = new FileCapture();
        Runtime rt = Start(new RecordingShell(), capture);
        // Lies beside the data folder, with a fresh name so that test runs cannot meet each
        // other's file.
        string victim = Path.Combine(_data, "..", $"victim-{Guid.NewGuid():N}.txt");
        string picture = Path.Combine(_data, "shot.png");
        switch (planted)
        {
            case "folder": Directory.CreateDirectory(picture); break;
            case "link": File.WriteAllText(victim, "keep"); File.CreateSymbolicLink(picture, victim); break;
            // The link's target does not exist, so a write that followed the link would create it.
            case "dangling-link": File.CreateSymbolicLink(picture, victim); break;
            case "outside": picture = victim; break;
        }
        try
        {
            Assert.False(rt.Share.CapturePng(picture));
            Assert.Single(((RecordingLog)rt.Log).Errors);
            // Only the link case made the victim file, and it must be unchanged; in the others it
            // must still be missing.
            Assert.Equal(planted is "link" ? "keep" : null, File.Exists(victim) ? File.ReadAllText(victim) : null);
            Assert.Empty(Directory.GetFiles(_data, ".share-*"));

            // A plain new name must work in the same runtime, which shows that the refusals came
            // from the path and not from a broken capture.
            string fresh = Path.Combine(_data, "fresh.png");
            Assert.True(rt.Share.CapturePng(fresh));
            Assert.Equal(FileCapture.Bytes, File.ReadAllBytes(fresh));
        }
        finally
        {
            // The victim is outside the data folder, so Dispose would not remove it. Deleting a
            // missing file does nothing.
            File.Delete(victim);
        }
    }

    private Runtime Start(RecordingShell shell, IScreenCapture? capture = null)
    {
        Backends standard = Backends.Null();
        var backends = standard with { Shell = shell, Capture = capture ?? standard.Capture };
        var rt = new Runtime(new ContentLibrary(_fixture.Root, new ComponentRegistry(typeof(Support.TestAssembly).Assembly)), backends, IntStore.InMemory(), new RecordingLog())
        {
            DataFolder = _data,
        };
        rt.Scenes.LoadNow("main");
        return rt;
    }

    /// <summary>A capture that writes a few fixed bytes, as a window would write its picture.</summary>
    private sealed class FileCapture : IScreenCapture
    {
        public static readonly byte[] Bytes = [0x89, (byte)'P', (byte)'N', (byte)'G'];

        /// <summary>
        /// Writes to whatever path it is handed and checks nothing, so any refusal has to come from
        /// its caller.
        /// </summary>
        public bool CapturePng(string path)
        {
            File.WriteAllBytes(path, Bytes);
            return true;
        }
    }
}
