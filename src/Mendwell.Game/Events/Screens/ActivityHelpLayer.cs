/*
 * Shows the help page of an event, falling back to the dig's for a type without one. Init builds
 * the rows at scale zero and collects their contents, and LayerShowFinish then pops these in by
 * turns. Closing sends a notification, and destruction raises OnClose.
 */
namespace Mendwell.Game.Events;

/// <summary>An event's three rules, which pop in one after another.</summary>
public sealed class ActivityHelpLayer : VQLayer
{
    /// <summary>A help page has gone.</summary>
    public static readonly RunEvent<Action> OnClose = new();

    /// <summary>
    /// With three rules the pops start at 0.2, 0.5 and 0.8 seconds, and the last ends at 1.2.
    /// </summary>
    private const float FirstPopAt = 0.2f;
    private const float PopInterval = 0.3f;
    private const float PopSeconds = 0.4f;
    private const float RowHeight = 216;

    private readonly List<Node> m_pAllShowAnimTrans = [];
    private readonly Node _page = Kit.Group();

    public bool Init(ActivityType type)
    {
        var look = EventLook.Of(EventRule.PageFor(type));
        // Row adds to the animation list as a side effect, and this query runs only when the
        // dialog's rows are spread below. Enumerating it twice would build and list the parts
        // twice.
        var rows = EventRule.Of(type).Select((rule, index) => Row(rule, index, look.Tone));
        var ok = Kit.Button(Texts.Ok, Tone.Green, LayerDismiss).Named("Ok").Sized(300, 108);
        _page.Add(look.Dialog(onClose: null, [.. rows, ok]));
        InitLayer();
        return true;
    }

    public override void LayerDismiss()
    {
        // While the layer is locked a dismissal does nothing, so no notification goes out either.
        if (!m_bLock)
        {
            VqNotification.Instance.Notify(MessageType.kMessageType_DigTreasure);
            base.LayerDismiss();
        }
    }

    protected override Node Build() => _page;

    protected override void LayerShowFinish()
    {
        foreach (var (index, part) in m_pAllShowAnimTrans.Index())
        {
            part.ScaleTo(1, PopSeconds).SetEase(Ease.OutBack).SetDelay(FirstPopAt + (index * PopInterval))
                .OnStart(() => PlaySound(Sounds.TokenLand));
        }
    }

    protected override void VqOnDestroy() => OnClose.Handlers?.Invoke();

    // The pictures change sides from row to row, which leads the eye down the page.
    private Node Row(EventRule rule, int index, Tone tone)
    {
        // Rows 0 and 2 have the picture on the left and the text on the right; row 1 is the other
        // way round.
        var side = index % 2 == 0 ? 1 : -1;
        var number = Kit.Piece($"button-{tone.Name}", 76, 78).Scaled(0.75f)
            .With(Kit.Label(Kit.Digits(index + 1), Lettering.On(tone, 42)).At(0, 5));
        var part = new Node("Rule").Scaled(0).With(
            new Image($"events/help#{rule.Picture}").At(-132 * side, 0),
            number.At(132 * side, 70),
            Kit.Label(rule.Text, Lettering.Body(28), 250, 138).At(132 * side, -32));
        m_pAllShowAnimTrans.Add(part);
        return Kit.Piece("inset", Kit.BodyWidth, RowHeight).With(part);
    }
}
