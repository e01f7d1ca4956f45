/*
 * Copies the built game into a temporary folder, breaks the string table in that copy, runs it as
 * a separate process and checks its exit code, error text and output.
 */
namespace Smoke;

public sealed class StringTableStartTests
{
    /// <summary>
    /// A copy of the built game whose string table is damaged stops before it opens a window: one line
    /// naming the table and the fault, exit code 2.
    /// </summary>
    [Fact]
    public void A_damaged_string_table_stops_the_start_with_one_line_and_exit_code_2()
    {
        var folder = Directory.CreateTempSubdirectory("monochrome-flip-strings-").FullName;
        try
        {
            var built = Path.GetDirectoryName(GameProcess.LocateGame())!;
            var copy = Path.Combine(folder, "game");
            foreach (var file in Directory.EnumerateFiles(built, "*", SearchOption.AllDirectories))
            {
                // The relative path keeps the folder layout, so content/strings.json lands at
                // game/content/strings.json, where it is overwritten below.
                var target = Path.Combine(copy, Path.GetRelativePath(built, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }

            var table = Path.Combine(copy, "content", "strings.json");
            // This is valid JSON with the Ukrainian text left out, so the expected fault is a
            // missing translation, not a parse error.
            File.WriteAllText(table, "{\"menu.play\": {\"English\": \"Play\"}}");
            var start = GameProcess.StartInfo(new[] { "--data-dir", Path.Combine(folder, "data"), "--frames", "1" }, folder);
            // Replacing the first argument launches the damaged copy; the options after it stay.
            start.ArgumentList[0] = Path.Combine(copy, "Game.dll");

            var run = GameProcess.Run(start);

            Assert.True(run.ExitCode == 2, run.Describe());
            Assert.Equal($"String table {table}: \"menu.play\" has no Ukrainian text.", run.Errors.TrimEnd());
            Assert.Equal("", run.Output);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
