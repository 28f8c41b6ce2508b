/*
 * Adds a test panel section that opens the plot dialogue for a typed story and dialogue id.
 */
namespace Mendwell.Game.Story;

public sealed class StoryTestSection() : TestSection("Plot dialogues", order: 5)
{
    public override IEnumerable<Node> Controls(TestLayer panel)
    {
        var story = new TestField("DialogueStory", "Story id");
        var dialogue = new TestField("DialogueId", "Dialogue id");
        return
        [
            story,
            dialogue,
            TestLayer.Button("PlotDialogue", "Show dialogue", () => ShowPlotDialogueLayer(panel, story, dialogue)),
        ];
    }

    /// <summary>
    /// The fields are read when the layer is initialised, not when the section is built, and one
    /// without a value counts as 0.
    /// </summary>
    private static void ShowPlotDialogueLayer(TestLayer panel, TestField story, TestField dialogue) =>
        LayerManagement.Instance.Open<PlotDialogueLayer>(
            LayerType.KPlotDialogueLayer, panel, layer => layer.Init(story.Value ?? 0, dialogue.Value ?? 0));
}
