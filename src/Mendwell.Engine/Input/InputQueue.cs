/*
 * Turns the host's reports into calls on nodes and into flags that game code can poll. The public
 * report methods only enqueue; Run.Step calls Dispatch before Stage.Update, so the flags hold
 * while nodes update. Press picks the handlers from what was hit, and Move and Release stay with
 * those nodes wherever the pointer goes. The queue has no lock, so report from the thread that
 * steps the run.
 */
namespace Mendwell.Engine.Input;

/// <summary>
/// One pointer and a keyboard. The host reports events, in world units, as they happen; the next step delivers them.
/// </summary>
public sealed class InputQueue
{
    /// <summary>
    /// World units from the press position: a pointer that strays 9 is still pressing, at 10 it
    /// drags.
    /// </summary>
    private const float DragThreshold = 10;

    private readonly Queue<Report> _reports = new();
    private readonly HashSet<Key> _keys = [];
    /// <summary>
    /// Held from press to release and possibly the same node as _dragged. Either can be destroyed
    /// in between, so calls go through Living.
    /// </summary>
    private Node? _pressed;
    private Node? _dragged;
    private Vector2 _pressPosition;
    private bool _isDragging;

    private enum Kind
    {
        Down,
        Move,
        Up,
        Cancel,
        Wheel,
        Key,
        Text,
        Composition,
    }

    public Vector2 Position { get; private set; }

    /// <summary>True for at least one step, however short the click.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Whether the pointer went down in this step.</summary>
    public bool WasPressed { get; private set; }

    /// <summary>Whether the press ended in this step.</summary>
    public bool WasReleased { get; private set; }

    /// <summary>The text field that has the keyboard; while there is one, the host keeps the input method open.</summary>
    public Node? Focus { get => field is { IsShown: true } ? field : null; private set; }

    /// <summary>
    /// Sees only keys that neither a text field nor a modal took, and only during the step that
    /// delivered them.
    /// </summary>
    public bool WasKeyPressed(Key key) => _keys.Contains(key);

    public void PointerDown(Vector2 position) => _reports.Enqueue(new Report(Kind.Down, position));

    public void PointerMove(Vector2 position) => _reports.Enqueue(new Report(Kind.Move, position));

    public void PointerUp(Vector2 position) => _reports.Enqueue(new Report(Kind.Up, position));

    /// <summary>Ends a press without a click, as when the window loses focus.</summary>
    public void PointerCancel() => _reports.Enqueue(new Report(Kind.Cancel));

    /// <inheritdoc cref="IWheelHandler.OnWheel"/>
    public void Wheel(Vector2 position, float notches) => _reports.Enqueue(new Report(Kind.Wheel, position, notches));

    public void KeyDown(Key key) => _reports.Enqueue(new Report(Kind.Key, Key: key));

    public void TextInput(string text) => _reports.Enqueue(new Report(Kind.Text, Text: text));

    public void Composition(string text) => _reports.Enqueue(new Report(Kind.Composition, Text: text));

    internal void Dispatch(Stage stage)
    {
        // Cleared here and not after delivery, so that the updates later in the step can still
        // poll the keys.
        _keys.Clear();
        (WasPressed, WasReleased) = (false, false);

        // A step holds one press or one release, so that code which polls the pointer sees both.
        while (!WasPressed && !WasReleased && _reports.TryDequeue(out var report))
        {
            // With Down, Move and Up queued together, this step delivers Down and the next one
            // Move and Up, so IsHeld stays true for a whole update.
            Deliver(report, stage);
        }
    }

    private static Node? Handler<T>(Node? hit)
        where T : class => hit?.Closest<T>() as Node;

    private static T? Living<T>(Node? node)
        where T : class => node.Exists() ? node as T : null;

    /// <summary>
    /// A second Down during a press, and an Up or Cancel without one, match no case and are
    /// dropped, so presses and releases alternate.
    /// </summary>
    private void Deliver(Report report, Stage stage)
    {
        var receiver = Focus as ITextReceiver;
        switch (report.Kind)
        {
            case Kind.Down when !IsHeld:
                Press(stage.HitTest(report.Position), report.Position);
                break;
            case Kind.Move:
                Move(report.Position);
                break;
            case Kind.Up when IsHeld:
                // The release may lie away from the last move. Pressing at 0 and releasing at 15
                // with no move between still begins a drag here, which Release then ends.
                Move(report.Position);
                Release(stage.HitTest(Position), isCancelled: false);
                break;
            case Kind.Cancel when IsHeld:
                // With no hit node, the pressed handler cannot match, so it hears the end but no
                // click.
                Release(null, isCancelled: true);
                break;
            case Kind.Wheel:
                stage.HitTest(report.Position)?.Closest<IWheelHandler>()?.OnWheel(report.Notches);
                break;
            // Escape passes the text field by, so it can still reach a modal or the game.
            case Kind.Key when receiver is not null && report.Key != Key.Escape:
                receiver.OnKey(report.Key);
                break;
            // The last child of the root counts as the topmost.
            case Kind.Key when stage.Root.Children.OfType<IModal>().LastOrDefault() is { } modal:
                modal.OnKey(report.Key);
                break;
            case Kind.Key:
                _keys.Add(report.Key);
                break;
            case Kind.Text:
                receiver?.OnText(report.Text);
                break;
            case Kind.Composition:
                receiver?.OnComposition(report.Text);
                break;
        }
    }

    private void Press(Node? hit, Vector2 position)
    {
        (Position, _pressPosition, IsHeld, WasPressed, _isDragging) = (position, position, true, true, false);
        (_pressed, _dragged, Focus) = (Handler<IPointerHandler>(hit), Handler<IDragHandler>(hit), Handler<ITextReceiver>(hit));
        // Called last, so the handler already sees the new position and focus. A press that hits
        // no text receiver has cleared the focus.
        Living<IPointerHandler>(_pressed)?.OnPointerDown(new PointerEvent(position, position));
    }

    private void Move(Vector2 position)
    {
        // Must come before Position is overwritten, since the delta is measured from the old one.
        var pointer = new PointerEvent(position, _pressPosition, position - Position);
        Position = position;
        if (!IsHeld || pointer.Delta == Vector2.Zero || Living<IDragHandler>(_dragged) is not { } dragged)
        {
            return;
        }

        // After a press at (0, 0), a move to (6, 0) does nothing; one to (6, 8) is at distance 10
        // and sends both OnBeginDrag and OnDrag.
        if (!_isDragging && Vector2.Distance(position, _pressPosition) >= DragThreshold)
        {
            _isDragging = true;
            // A node that handles both keeps its press while it drags.
            if (_pressed != _dragged)
            {
                Living<IPointerHandler>(_pressed)?.OnPointerUp(pointer with { IsCancelled = true });
                // Forgotten, so that Release sends this node neither a second end nor a click.
                _pressed = null;
            }

            dragged.OnBeginDrag(pointer);
        }

        if (_isDragging)
        {
            dragged.OnDrag(pointer);
        }
    }

    private void Release(Node? hit, bool isCancelled)
    {
        var pointer = new PointerEvent(Position, _pressPosition, IsCancelled: isCancelled);
        (IsHeld, WasReleased) = (false, true);
        Living<IPointerHandler>(_pressed)?.OnPointerUp(pointer);
        if (Handler<IPointerHandler>(hit) == _pressed)
        {
            // Looked up again because OnPointerUp may have destroyed the node.
            Living<IPointerHandler>(_pressed)?.OnPointerClick(pointer);
        }

        if (_isDragging)
        {
            // A cancelled drag ends here too, so a begun drag gets its end as long as its node
            // lives.
            Living<IDragHandler>(_dragged)?.OnEndDrag(pointer);
        }

        (_pressed, _dragged) = (null, null);
    }

    private readonly record struct Report(
        Kind Kind, Vector2 Position = default, float Notches = 0, Key Key = default, string Text = "");
}
