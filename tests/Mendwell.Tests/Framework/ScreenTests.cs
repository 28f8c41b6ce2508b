/*
 * Tests the life of a screen: opening, popping in, closing, and giving back its name and assets.
 * The constructor registers a small template and logs the shared layer delegates to Events, so a
 * test can check their order and that each came once. Time moves only through Step or the manual
 * clock, which lets the tests pin a change to an exact step.
 */
using Mendwell.Engine.Assets;
using Mendwell.Engine.Drawing;
using Mendwell.Engine.Scene;
using Mendwell.Engine.Ui;
using Mendwell.Game.Framework;
using Mendwell.Game.Look;
using Mendwell.Game.Player;
using Mendwell.Tests.Engine;

namespace Mendwell.Tests.Framework;

public sealed class ScreenTests : BareRun
{
    private const string TemplatePath = "Test/Sample";
    private const string Icons = "look/icons";

    public ScreenTests()
    {
        Run.Assets.Register(TemplatePath, new Template(() => new Sample()));
        LayerManagement.m_pLayerShowFinishDelegate.Subscribe((_, _) => Events.Add("shown"));
        LayerManagement.m_pWillDisMissDelegate.Subscribe(_ => Events.Add("closing"));
        LayerManagement.m_pLayerDismissFinishDelegate.Subscribe(_ => Events.Add("gone"));
    }

    private static LayerManagement Layers => LayerManagement.Instance;

    [Fact]
    public void A_screen_opens_once_cannot_close_while_it_pops_in_and_gives_its_template_back()
    {
        var screen = Open(Root)!;
        Assert.Null(Open(Root));

        // The pop-in is still running after 26 steps, so the first dismissal is ignored. One step
        // later it is accepted, and RightAwayDismiss cannot cut the closing short: the screen
        // exists for 29 more steps and is gone at the 30th.
        Step(26);
        screen.LayerDismiss();
        Step();
        screen.LayerDismiss();
        screen.RightAwayDismiss();
        Step(29);
        Assert.True(screen.Exists());
        Step();

        Assert.Equal(["shown", "closing", "gone"], Events);
        Assert.Equal(0, Layers.ReferenceCount(TemplatePath));
    }

    [Fact]
    public void A_screen_destroyed_with_its_parent_frees_its_name_unless_a_newer_one_has_it()
    {
        var parent = Root.Add(new Node());
        Open(parent);
        parent.Destroy();
        Step();
        var second = Open(Root)!;
        // RemoveAll frees the name for third while second is still in the scene. When second
        // closes later, it must not remove the entry that now belongs to third.
        Layers.RemoveAll();
        var third = Open(Root);

        second.FadeOutDismiss();
        Step(30);

        Assert.False(second.Exists());
        Assert.Same(third, Layers.GetLayer("Sample"));
    }

    [Fact]
    public void A_refused_or_missing_screen_leaves_nothing_behind()
    {
        // The callback's false makes Open answer null. The name must be free again too, which the
        // last Open shows.
        Assert.Null(Layers.Open<Sample>(TemplatePath, "Sample", Root, _ => false));
        Assert.Null(Layers.Open<Sample>("Test/Nothing", "Sample", Root, _ => true));
        Step();

        Assert.Empty(Root.Children);
        Assert.NotNull(Open(Root));
    }

    [Fact]
    public void A_countdown_catches_up_after_a_sleep_and_runs_out_once()
    {
        var screen = Open(Root)!;
        // The end is counted in the same seconds as GetTodayTotalSeconds. The extra second keeps
        // the text at 30:00:00 after the first step, and hours run past 24 instead of turning into
        // days.
        screen.CountDown(UserData.Instance.GetTodayTotalSeconds() + (30 * 3600) + 1, () => Events.Add("ran out"));
        Step();
        Assert.Equal("30:00:00", screen.Clock.Text);

        ((Mendwell.Engine.Hosting.ManualClock)Run.Clock).Advance(TimeSpan.FromHours(31));
        // The clock has jumped past the end without a step, as in a sleep. The 300 steps after the
        // message give the callback time to repeat, which it must not do.
        VqNotification.Instance.Notify(MessageType.kMessageType_Foreground);
        Step(300);

        Assert.Equal("00:00:00", screen.Clock.Text);
        Assert.Equal(["shown", "ran out"], Events);
    }

    [Fact]
    public void An_object_gives_back_exactly_what_it_took_and_a_load_of_the_wrong_type_takes_nothing()
    {
        var (first, second) = (Root.Add(new VqBehaviour()), Root.Add(new VqBehaviour()));
        first.GetSpriteOfPath(Icons, "coin");
        first.GetSpriteOfPath(Icons, "coin");
        first.GetSpriteOfPath(Icons, "no-such-icon");
        Assert.True(second.LoadBundles(Icons, out Sheet? _));
        // The sheet exists but is no Template. Had this load kept a reference, the count after
        // first is destroyed would be above 1.
        Assert.False(first.LoadBundles(Icons, out Template? _));

        first.Destroy();
        Step();
        Assert.Equal(1, Layers.ReferenceCount(Icons));

        second.Destroy();
        Step();
        Assert.Equal(0, Layers.ReferenceCount(Icons));
    }

    [Fact]
    public void A_second_click_on_a_closing_screen_does_nothing()
    {
        var screen = Open(Root)!;
        screen.Claim.AddClickListener(() =>
        {
            Events.Add("claimed");
            screen.LayerDismiss();
        });
        // The pop-in has to be over, or LayerDismiss would be ignored and the screen would stay
        // open.
        Step(30);

        for (var click = 0; click < 2; click++)
        {
            Run.Input.PointerDown(Vector2.Zero);
            Run.Input.PointerUp(Vector2.Zero);
            // Two steps are far fewer than the 30 that closing takes, so the second click meets a
            // screen that still exists.
            Step(2);
        }

        Assert.Equal(["shown", "claimed", "closing"], Events);
    }

    private static Sample? Open(Node parent) => Layers.Open<Sample>(TemplatePath, "Sample", parent, screen => screen.Init());

    /// <summary>
    /// The smallest screen the tests can use: a label for the countdown and a button for the
    /// clicks.
    /// </summary>
    private sealed class Sample : VQLayer
    {
        public Label Clock { get; } = Kit.Label("", Lettering.Body());

        public VqButton Claim { get; } = Kit.Button(Texts.Claim, Tone.Green);

        public bool Init()
        {
            InitLayer();
            // Open keeps a screen only when its callback answers true.
            return true;
        }

        public void CountDown(int end, Action ranOut) => StartCountdown(end, Clock, ranOut);

        protected override Node Build() => Kit.Group(Clock, Claim);
    }
}
