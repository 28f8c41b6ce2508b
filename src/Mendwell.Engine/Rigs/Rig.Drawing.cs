namespace Mendwell.Engine.Rigs;

public partial class Rig
{
    private static readonly Matrix3x2 Flip = Matrix3x2.CreateScale(1, -1);

    private readonly List<(Part Part, Node Holder)> _pins = [];
    private Pose? _pose;
    private bool _hasHabits;
    private bool _isPoseStale;
    private bool _awaitsCutting;
    private bool _hasAppeared;

    /// <summary>From the drawing's coordinates to the node's.</summary>
    private Matrix3x2 DrawingToNode
    {
        get
        {
            var sprite = Data!.Sprite;
            var fit = Math.Min(Width / sprite.Size.X, Height / sprite.Size.Y);
            return Matrix3x2.CreateTranslation(-sprite.Origin - (sprite.Size / 2))
                * Matrix3x2.CreateScale(fit, -fit)
                * Matrix3x2.CreateTranslation(Rect.Center);
        }
    }

    /// <summary>
    /// Has a node, such as a label, move, turn, grow and fade with a part, over the drawing. The node's position is measured
    /// from the part's pivot.
    /// </summary>
    public Rig Pin(string part, Node node)
    {
        if (Data?.Skeleton.Find(part) is [var found, ..])
        {
            _pins.Add((found, Add(new Node(part).With(node))));
            _isPoseStale = true;
            UpdatePose();
        }
        else
        {
            Log.Error($"{Data?.Sprite} has no part '{part}'.");
        }

        return this;
    }

    /// <summary>
    /// Whether the rig is drawn as one picture while none of its parts is moved, rather than slice by slice. That saves
    /// work when many of one drawing are on view, at the memory of one more picture.
    /// </summary>
    public bool FlattensAtRest { get; init; }

    internal void Repose() => _isPoseStale = true;

    protected internal override void Draw(Painter painter)
    {
        if (Data is null)
        {
            return;
        }

        _awaitsCutting = painter.UsesWorkers && !Data.Art.CutInBackground();
        if (_awaitsCutting)
        {
            painter.Omit();
            return;
        }

        UpdatePose();
        var toNode = DrawingToNode;
        if (!_hasAppeared && painter.UsesWorkers && !Prepare(painter, toNode))
        {
            return;
        }

        _hasAppeared = true;
        if (FlattensAtRest && Skin is null && Data.Art.Flat is { } flat && flat.Shows(_pose!) && painter.IsReady(flat, toNode))
        {
            painter.DrawPiece(flat, PlaceOf(flat.Corner, flat.Size), Flip * toNode, Color.White, additive: false, isAtRest: true);
            return;
        }

        foreach (var slice in Data.Art.Slices)
        {
            var (matrix, alpha) = _pose![slice.Part];
            var color = Color.White.WithAlpha(alpha);
            var place = PlaceOf(slice.Corner, slice.Size);
            painter.DrawPiece(slice, place, Flip * matrix * toNode, color, slice.Part.IsAdditive, isAtRest: matrix.IsIdentity);
        }
    }

    protected override void LateUpdate()
    {
        // A frame that will be drawn anyway works the pose out then, so a run that never draws never pays for it; but not one
        // that shows a picture of the rig, which only a change renews.
        var isSeen = IsSeen(this);
        var mayNeedFrame = (!Run.Current.Stage.IsDirty || IsFlattened(this)) && isSeen;
        if ((mayNeedFrame || _pins.Count > 0) && (UpdatePose() || (_awaitsCutting && Data?.Art.CutInBackground() == true)))
        {
            ShowChange();
        }
        else if (isSeen && !_awaitsCutting && MovesOnce && UpdatePose())
        {
            // A clip that plays once is shown in the step in which it moves, even where ambient motion alone has made the
            // frame due, but not while it holds still.
            Invalidate();
        }
    }

    private void ShowChange()
    {
        if (!MovesOnce)
        {
            InvalidateAmbiently();
        }
        else
        {
            Invalidate();
        }
    }

    protected override void OnResized() => Repose();

    private static bool IsFlattened(Node? node) => node is not null && (node.Flattens || IsFlattened(node.Parent));

    private static bool IsSeen(Node? node) =>
        node is null || (node is { IsShown: true, Alpha: > 0, Scale: { X: not 0, Y: not 0 } } && IsSeen(node.Parent));

    private void Adopt(RigData? data)
    {
        _pins.ForEach(pin => pin.Holder.Destroy());
        _pins.Clear();
        _pose = data is null ? null : new Pose(data.Skeleton);
        _hasHabits = data?.Skeleton.Parts.Any(part => part.Habits.Length > 0) == true;
        (_isPoseStale, _hasAppeared) = (true, false);
        if (data is not null)
        {
            Size = data.Sprite.Size;
            Run.Current.Stage.Prepare(data);
        }
    }

    private Rect PlaceOf(Vector2 cornerInDrawing, Vector2 size)
    {
        var corner = Data!.Sprite.Origin + cornerInDrawing;
        return new Rect(new Vector2(corner.X, -corner.Y - size.Y), size);
    }

    /// <summary>
    /// Has every slice rasterised, the hidden ones too, so that the drawing appears whole and nothing comes late.
    /// </summary>
    private bool Prepare(Painter painter, Matrix3x2 toNode)
    {
        var isReady = true;
        foreach (var slice in Data!.Art.Slices)
        {
            isReady &= painter.IsReady(slice, toNode) || _pose![slice.Part].Alpha <= 0;
        }

        return isReady;
    }

    /// <summary>True when the picture has changed.</summary>
    private bool UpdatePose()
    {
        if (!_isPoseStale || _pose is null)
        {
            return false;
        }

        _isPoseStale = false;
        _pose.Begin();
        foreach (var track in _tracks)
        {
            if (track?.Clip is { } clip)
            {
                _pose.Add(clip, track.Time);
            }
        }

        var hasChanged = _pose.Finish(_clock, Skin);
        foreach (var (part, holder) in _pins)
        {
            Follow(part, holder);
        }

        return hasChanged;
    }

    private void Follow(Part part, Node holder)
    {
        var (matrix, alpha) = _pose![part];
        var world = Flip * Matrix3x2.CreateTranslation(part.Place) * matrix * DrawingToNode;
        var across = new Vector2(world.M11, world.M12).Length();
        holder.Alpha = alpha;
        holder.LocalPosition = world.Translation;
        holder.Rotation = float.RadiansToDegrees(MathF.Atan2(world.M12, world.M11));
        holder.Scale = new Vector2(across, across == 0 ? 0 : world.GetDeterminant() / across);
    }
}
