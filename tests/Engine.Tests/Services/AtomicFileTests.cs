using System.Text;
using Engine.Services;

namespace Engine.Tests.Services;

public sealed class AtomicFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Writes_utf8_without_byte_order_mark_creating_missing_folders()
    {
        var path = Path.Combine(_folder.Path, "a", "b", "save.json");

        AtomicFile.WriteAllText(path, "Привіт");

        Assert.Equal(Encoding.UTF8.GetBytes("Привіт"), File.ReadAllBytes(path));
    }

    [Fact]
    public void Replaces_an_existing_file_and_leaves_no_temporary_file()
    {
        var path = _folder.File("save.json");
        File.WriteAllText(path, "old, and longer than the new text");

        AtomicFile.WriteAllText(path, "new");

        Assert.Equal("new", File.ReadAllText(path));
        Assert.Equal(new[] { path }, Directory.GetFiles(_folder.Path));
    }

    [Fact]
    public void Write_failing_midway_keeps_the_old_file_and_removes_the_temporary_one()
    {
        var path = _folder.File("save.json");
        File.WriteAllText(path, "old");

        var error = Assert.Throws<IOException>(() => AtomicFile.Write(path, stream =>
        {
            stream.Write("half of the n"u8);
            stream.Flush();
            throw new IOException("disk full");
        }));

        Assert.Equal("disk full", error.Message);
        Assert.Equal("old", File.ReadAllText(path));
        Assert.Equal(new[] { path }, Directory.GetFiles(_folder.Path));
    }
}
