using Ashfront.Platform.Hosting;
using Ashfront.Platform.UI;

namespace Ashfront.Tests.Platform.UI;

public class TextWriteTests
{
    private static Text Label() => new Engine().Scenes.Active.CreateObject("Label").Add<Text>();

    /// <summary>Written characters read back as the value; a shorter write after a longer one shows only its own.</summary>
    [Fact]
    public void Written_characters_are_what_the_label_shows_and_reads()
    {
        var text = Label();
        text.Write("120 / 240");
        text.Write("7 / 30");
        Assert.Equal("7 / 30", text.Shown.ToString());
        Assert.Equal("7 / 30", text.Value);
        Assert.Same(text.Value, text.Value);

        text.Value = "Reloading...";
        Assert.Equal("Reloading...", text.Shown.ToString());
        text.Write("");
        Assert.True(text.Shown.IsEmpty);
        Assert.Equal("", text.Value);
    }

    /// <summary>Once the buffer holds the longest text, writing makes nothing new: a count can change every frame.</summary>
    [Fact]
    public void Writing_again_allocates_nothing()
    {
        var text = Label();
        text.Write("30 / 240");
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) text.Write(i % 2 == 0 ? "29 / 240" : "0 / 0");
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("0 / 0", text.Value);
    }
}
