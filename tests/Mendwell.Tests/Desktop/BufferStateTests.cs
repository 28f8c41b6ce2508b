using Mendwell.Desktop;

namespace Mendwell.Tests.Desktop;

public sealed class BufferStateTests
{
    /// <summary>
    /// Frames in turn, each <c>N</c> at a new size, <c>p</c> drawn in part, <c>r</c> so but with its copy refused by the
    /// display, or <c>W</c> whole, and what each finds: the age of its canvas, then <c>k</c> where it is drawn on the kept
    /// picture, <c>c</c> where it is shown by copying parts and <c>s</c> where it is swapped.
    /// </summary>
    [Theory]
    [InlineData(false, "N p p W p p", "0k 1k 1k 0s 0k 1k")]
    [InlineData(false, "p p N p", "0k 1k 0k 1k")]
    [InlineData(true, "N p p W p", "0s 0c 1c 1c 1c")]
    [InlineData(true, "p p N p p", "0c 1c 0s 0c 1c")]
    [InlineData(true, "N p r p p", "0s 0c 1c 0c 1c")]
    public void A_frame_knows_what_its_canvas_holds_and_how_it_is_shown(bool copiesParts, string frames, string expected)
    {
        var state = new BufferState(copiesParts);

        var found = frames.Split(' ').Select(frame =>
        {
            var age = state.Begin(isNew: frame == "N", isWhole: frame == "W");
            var how = state.DrawsOnKept ? 'k' : state.CopiesChanges ? 'c' : 's';
            state.Present(isSwapped: !state.CopiesChanges || frame == "r");
            return $"{age}{how}";
        });

        Assert.Equal(expected, string.Join(' ', found));
    }

    [Fact]
    public void A_frame_that_is_begun_but_not_shown_leaves_the_kept_picture_holding_it()
    {
        var state = new BufferState(copiesParts: false);
        state.Begin(isNew: true, isWhole: false);
        state.Present(isSwapped: true);

        state.Begin(isNew: false, isWhole: false);

        Assert.Equal(1, state.Begin(isNew: false, isWhole: false));
    }
}
