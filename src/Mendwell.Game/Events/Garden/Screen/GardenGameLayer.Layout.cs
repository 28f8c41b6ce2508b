/*
 * Builds the screen's tree of nodes and holds those that the rest of the layer animates or
 * updates. Build only puts them in place; what depends on the board is filled in by ShowStage,
 * which runs from Init and again at the change of boards. Later children lie above earlier ones,
 * so their order matters.
 */
using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Events;

public sealed partial class GardenGameLayer
{
    /// <summary>The light over the garden on each board: morning, noon, evening and night.</summary>
    private static readonly string[] Backdrops = ["morning", "noon", "evening", "night"];

    /// <summary>
    /// Has no picture until ShowStage picks one for the board.
    /// </summary>
    private readonly Image _backdrop = new();
    private readonly GardenBoard mBoard = new();
    private readonly GardenGameSlider mSliderHandler = new();
    private readonly GardenOpenDoorPanel mOpenPanel = new();
    private readonly TextEx mTimeTxt = Kit.Label("", Lettering.Light(26), 126, 38);
    private readonly TextEx _stageNumber = Kit.Label("", Lettering.Strong(30), 64, 40);
    /// <summary>
    /// Hidden except during ShowFlyAction, which also sets its place and size before each flight.
    /// </summary>
    private readonly Image mFlyIconTf = Kit.Picture(GardenHelper.GetGardenIcon(GardenConfig.FirstFlowerID), 130).Inactive();
    private readonly RewardCounters _counters = new();
    /// <summary>
    /// Last in Build so that it covers the rest. It is active whenever the screen takes no input.
    /// </summary>
    private readonly Empty4Cast mCast = new Empty4Cast().Named("Shield").Inactive();
    private readonly GardenStore _store;

    /// <summary>
    /// Created here because a field initializer cannot refer to the instance's own click handlers.
    /// </summary>
    public GardenGameLayer() => _store = new GardenStore(OnClickStoreBtn, OnClickGoToMerge);

    protected override Node Build() => Kit.Group(
        _backdrop,
        new Rig("garden/scene#butterfly").At(-262, 506),
        new Rig("garden/scene#butterfly") { Speed = 0.8f, Scale = new Vector2(-0.7f, 0.7f) }.At(290, 498),
        mBoard.At(0, -62),
        new Rig("garden/scene#gardener").At(-268, -520),
        new Image("garden/scene#signpost").At(262, -536).With(
            Kit.Label(Texts.GardenStage, Lettering.Body(26), 104, 40).At(-32, 56),
            _stageNumber.At(56, 56),
            Kit.Icon("clock", 42).At(-66, -8),
            mTimeTxt.At(22, -8)),
        Kit.Ribbon(new TextEx(Texts.GardenTitle, Lettering.On(Tone.Green, 42)), Tone.Green, 520).At(0, 574),
        mSliderHandler.At(0, 378),
        Kit.GlyphButton("question", Tone.Blue, OnClickHelp, 80).Named("Help").At(-326, 580),
        Kit.CloseButton(LayerDismiss).At(326, 580),
        _store.At(0, -530),
        mFlyIconTf,
        _counters.At(0, 488),
        mOpenPanel,
        mCast);

    private void ShowStage()
    {
        // The board index is clamped to the boards there are, so each board needs its own entry in
        // Backdrops; a fifth board without one would throw here.
        _backdrop.Show($"garden/scene#{Backdrops[Garden.CurBoardIndex]}");
        _stageNumber.Text = $"{Garden.CurBoardIndex + 1}/{GardenBoardData.Count}";
        mBoard.Init();
    }
}
