/*
 * Checks that ContentLibrary.ReadText throws a ContentException naming the file when the file
 * exists but can't be read or is too large, and returns null when there is no such file.
 */
namespace Redoubt.Tests;

public class ContentLibraryTests
{
    [Fact]
    public void A_file_that_is_there_but_can_t_be_read_is_a_fault_of_the_content_named_at_its_file()
    {
        // Even root can't read this one: the first page of a process's memory is never mapped, so reading it fails.
        var content = new ContentLibrary("/proc/self");

        var fault = Assert.Throws<ContentException>(() => content.ReadText("mem"));

        Assert.Equal("mem", fault.File);
        Assert.StartsWith("it can't be read: Input/output error", fault.Problem);
        Assert.Null(content.ReadText("no such file"));
    }

    [Fact]
    public void A_file_far_larger_than_any_content_is_a_fault_of_its_file_and_not_read()
    {
        var folder = Directory.CreateTempSubdirectory("redoubt-content-");
        try
        {
            // SetLength gives the file its size without writing content, so 100 << 20 =
            // 104,857,600 bytes, far over the 16 MB limit, take the test almost no time to make.
            using (var file = File.Create(Path.Combine(folder.FullName, "Huge.xml"))) file.SetLength(100 << 20);

            var fault = Assert.Throws<ContentException>(() => new ContentLibrary(folder.FullName).ReadText("Huge.xml"));

            Assert.Equal("Huge.xml: it is 100 MB long, more than a file of the content may be (16 MB)", fault.Message);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
