/*
 * Adds two fields and a button to the test panel, to open PlotDialogueLayer on a story and
 * dialogue chosen by number.
 */
namespace Mendwell.Game.Story;

public sealed class DialogueTestSection() : TestSection("Story dialogue", order: 5)
{
    public override IEnumerable<Node> Controls(TestLayer panel)
    {
        var story = new TestField("StoryId", "Story id");
        var dialogue = new TestField("DialogueId", "Dialogue id");
        return [story, dialogue, TestLayer.Button("ShowDialogue", "Show dialogue", ShowPlotDialogueLayer)];

        // A field that has no value is passed on as 0.
        void ShowPlotDialogueLayer() => LayerManagement.Instance.Open<PlotDialogueLayer>(
            LayerType.KPlotDialogueLayer, panel, layer => layer.Init(story.Value ?? 0, dialogue.Value ?? 0));
    }
}
