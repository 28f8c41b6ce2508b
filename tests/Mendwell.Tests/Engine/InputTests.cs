/*
 * Drives a scroll list and a text field through the run's input queue. Each test queues pointer,
 * wheel or key input, advances the run with Step, and then checks the control's state or the
 * strings that Pad has written to the shared Events list. The constructor builds the list with one
 * Pad in it, placed so that a press at Vector2.Zero lands on it.
 */
using Mendwell.Engine.Drawing;
using Mendwell.Engine.Input;
using Mendwell.Engine.Scene;
using Mendwell.Engine.Text;
using Mendwell.Engine.Ui;

namespace Mendwell.Tests.Engine;

public sealed class InputTests : BareRun
{
    private readonly ScrollView _list;

    public InputTests()
    {
        var row = new Pad(Events) { CatchesPointer = true }.Sized(200).At(Anchor.Top, 0, -200);
        _list = Root.Add(new ScrollView(new Node().Sized(400, 1000).With(row)).Sized(400));
    }

    private InputQueue Input => Run.Input;

    [Fact]
    public void A_press_and_release_between_two_steps_is_a_click_that_is_held_for_one_step()
    {
        Input.PointerDown(Vector2.Zero);
        Input.PointerUp(Vector2.Zero);

        Step();
        Assert.True(Input.IsHeld);
        Step();

        Assert.False(Input.IsHeld);
        Assert.Equal(["down", "up", "click"], Events);
    }

    [Fact]
    public void Losing_focus_ends_a_press_without_a_click()
    {
        Input.PointerDown(Vector2.Zero);
        Input.PointerCancel();
        Input.PointerUp(Vector2.Zero);
        Step(3);

        Assert.Equal(["down", "cancelled"], Events);
    }

    [Fact]
    public void A_flick_takes_the_press_from_a_row_and_coasts_to_rest_inside_the_list()
    {
        // The finger drags only 160 units, while the content is 600 taller than the view, so
        // reaching MaxOffset takes the coasting after the release.
        Input.PointerDown(Vector2.Zero);
        for (var y = 40; y <= 160; y += 40)
        {
            Step();
            Input.PointerMove(new Vector2(0, y));
        }

        Step();
        Input.PointerUp(new Vector2(0, 160));
        Step(300);

        Assert.Equal(["down", "cancelled"], Events);
        Assert.Equal(_list.MaxOffset, _list.Offset);
    }

    [Theory]
    [InlineData(false, 220)]
    [InlineData(true, 0)]
    public void The_wheel_scrolls_a_list_unless_it_is_locked(bool isLocked, float offset)
    {
        _list.IsLocked = isLocked;
        Input.Wheel(Vector2.Zero, 2);
        Step(60);

        Assert.Equal(offset, _list.Offset);
    }

    [Fact]
    public void A_text_field_takes_the_keys_and_keeps_only_finished_compositions()
    {
        // The field is added after the list and lies over its centre, so the press goes to it.
        var field = Root.Add(new TextField(new TextStyle(30, Color.Black), new Node()).Sized(300, 60));
        Input.PointerDown(Vector2.Zero);
        Step();
        Input.Composition("に");
        Input.TextInput("日本");
        // Removes 本 from the committed 日本; the open composition ご never reaches Text.
        Input.KeyDown(Key.Backspace);
        Input.KeyDown(Key.P);
        Input.Composition("ご");
        Step();

        Assert.Equal("日", field.Text);
        Assert.False(Input.WasKeyPressed(Key.P));
    }

    private sealed class Pad(List<string> events) : Node, IPointerHandler
    {
        public void OnPointerDown(PointerEvent pointer) => events.Add("down");

        /// <summary>
        /// A cancelled press arrives through the same method as a release, so the flag must tell
        /// them apart.
        /// </summary>
        public void OnPointerUp(PointerEvent pointer) => events.Add(pointer.IsCancelled ? "cancelled" : "up");

        public void OnPointerClick(PointerEvent pointer) => events.Add("click");
    }
}
