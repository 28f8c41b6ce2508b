/*
 * Checks the life of nodes in the tree and where they end up on the stage. Tests hang nodes under
 * Root, advance the run with Step and look at the tree, at positions or at Events. Witness nodes
 * write each stage of their life into that shared list, so its order shows which callback ran
 * when, and for which node.
 */
using Mendwell.Engine.Hosting;
using Mendwell.Engine.Scene;
using Mendwell.Engine.Tweens;
using Mendwell.Engine.Ui;

namespace Mendwell.Tests.Engine;

public sealed class SceneTests : BareRun
{
    [Fact]
    public void Destruction_waits_for_the_end_of_the_step_and_goes_from_parent_to_child_with_the_tree_intact()
    {
        var parent = Root.Add(new Witness("parent", Events).With(new Witness("child", Events)));
        Step();
        Events.Clear();

        parent.Destroy();
        // A second call before the step ends must change nothing: each node still ends just once.
        parent.Destroy();
        Assert.True(parent.Exists());
        Step();

        Assert.Equal(["parent updates", "child updates", "parent ends under Stage", "child ends under parent"], Events);
        Assert.False(parent.Exists());
        Assert.Empty(Root.Children);
    }

    [Fact]
    public void An_inactive_node_wakes_at_once_but_starts_only_before_its_first_update()
    {
        var node = Root.Add(new Witness("node", Events).Inactive());
        Step();
        node.Active = true;
        Step(2);

        Assert.Equal(["node wakes", "node starts", "node updates", "node updates"], Events);
    }

    [Fact]
    public void Tweens_coroutines_and_subscriptions_die_with_their_owner()
    {
        var news = new RunEvent<Action>();
        var owner = Root.Add(new Node());
        // The delays must be longer than one step, because a destroyed owner lives on to the end
        // of the step. A delay of 0 would still fire in it.
        owner.Delay(0.1f, () => Events.Add("tween"));
        owner.StartCoroutine(Later());
        news.Subscribe(owner, () => Events.Add("news"));

        owner.Destroy();
        Step(30);
        news.Handlers?.Invoke();

        Assert.Empty(Events);

        IEnumerable<Wait> Later()
        {
            yield return Wait.Seconds(0.1f);
            Events.Add("coroutine");
        }
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(-1, 0)]
    [InlineData(-2, 40)]
    public void A_new_parent_leaves_a_node_where_it_is_on_screen(float scaleX, float rotation)
    {
        // Both scales have the same size apart from the sign. Uneven ones combined with rotation
        // could skew the node, which no position, rotation and scale under the new parent could
        // reproduce.
        var turned = new Node { Scale = new Vector2(scaleX, Math.Abs(scaleX)), Rotation = rotation };
        var from = Root.Add(turned.Sized(200).At(50, 60));
        var to = Root.Add(new Node().Sized(300, 100).Pivoted(Anchor.TopLeft).Scaled(0.5f).Rotated(-15).At(Anchor.Bottom, 10, 20));
        var node = from.Add(new Node().Sized(40).Rotated(10).At(Anchor.Right, -5, 7));
        // A corner is followed instead of the middle, so that a wrong rotation, scale or mirroring
        // shows up as well as a wrong position.
        var corner = node.ToWorld(new Vector2(20, 20));

        node.SetParent(to);

        AssertNear(corner, node.ToWorld(new Vector2(20, 20)));
    }

    [Fact]
    public void The_hit_test_follows_mirroring_order_clipping_and_hiding()
    {
        var floor = Root.Add(new Node { CatchesPointer = true }.Filling());
        var mirror = Root.Add(new Node { Scale = new Vector2(-2, 2) }.Sized(60));
        var target = mirror.Add(new Node { CatchesPointer = true }.Sized(20).At(50, 0));
        // Mirrored and doubled, the target's middle goes from 50 to -100 and its half width from
        // 10 to 20, so it covers -120 to -80.
        var point = new Vector2(-115, 0);

        Assert.Same(target, Run.Stage.HitTest(point));
        Assert.Same(floor, Run.Stage.HitTest(-point));
        // The mirror reaches only 30 to each side in its own units while the target begins at 40,
        // so clipping cuts it off entirely.
        mirror.Clips = true;
        Assert.Same(floor, Run.Stage.HitTest(point));
        (mirror.Clips, mirror.Hidden) = (false, true);
        Assert.Same(floor, Run.Stage.HitTest(point));
    }

    [Fact]
    public void A_column_closes_up_around_a_child_that_is_switched_off()
    {
        Node[] rows = [new Node().Sized(100, 40), new Node().Sized(200, 60), new Node().Sized(50, 20)];
        var column = Grid.Column(10).With(rows);

        rows[1].Active = false;

        // The height is 40 + 10 + 20 = 70, with one gap and not two. With y upwards from the
        // middle, the first row is at 35 - 20 = 15 and the last at -35 + 10 = -25.
        Assert.Equal((new Vector2(100, 70), 15f, -25f), (column.Size, rows[0].Y, rows[2].Y));
    }

    [Fact]
    public void A_node_that_comes_to_the_front_on_waking_leaves_no_sibling_off_the_stage()
    {
        var group = Root.Add(new Node().With(new Pushy(), new Node(), new Node()));

        Assert.All(group.Children, child => Assert.True(child.IsShown));
    }

    private sealed class Pushy : Node
    {
        /// <summary>
        /// This reorders the children while the group is being woken. As the first child moves to
        /// the end, the others each slip down a place, and a plain walk by index would pass one
        /// over.
        /// </summary>
        protected override void Awake() => BringToFront();
    }

    private sealed class Witness(string name, List<string> events) : Node(name)
    {
        protected override void Awake() => events.Add($"{Name} wakes");

        protected override void Start() => events.Add($"{Name} starts");

        protected override void Update() => events.Add($"{Name} updates");

        protected override void OnDestroy() => events.Add($"{Name} ends under {Parent?.Name}");
    }
}
