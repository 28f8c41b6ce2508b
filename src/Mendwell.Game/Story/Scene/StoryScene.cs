using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Story;

/// <summary>
/// The animated picture of a story, behind the home screen, the restoration screen and the round. This file builds it; the
/// others offer and restore its items, animate them, guide a new player, and bring the tiger and the ocean to life.
/// </summary>
public sealed partial class StoryScene : VqBehaviour
{
    /// <summary>How far below the picture its floor goes on: further than the scene is ever lifted.</summary>
    private const float UnderfloorHeight = 160;

    private readonly Rig m_pAnation_Scene = new();
    private readonly Node m_pItemNode = Kit.Group().Named("Items");
    private readonly Node m_pTouchEffNode = Kit.Group().Named("Effects");
    private PeopleDialogueLayer? m_pPeopleDialogueLayer;
    private bool m_bIsPreview;

    public StoryScene() => Size = Stage.Size;

    public int m_nStoryId { get; private set; }

    /// <summary>The scene is on its way out, and answers nothing any more.</summary>
    public bool m_bIsDismiss { get; set; }

    private static UserData User => UserData.Instance;

    private int ItemCount => StoryCfg.GetAllStoryNum(m_nStoryId);

    /// <param name="storyId">A story that is on the device.</param>
    /// <param name="isPreview">The scene is only to be looked at: it offers nothing, and nobody speaks.</param>
    /// <param name="overallRestart">Begins worn, and replays the restoration of a completed story.</param>
    public void Init(int storyId, bool isPreview = false, bool overallRestart = false)
    {
        (m_nStoryId, m_bIsPreview, m_bOverallRestart, IgnoresPointer) = (storyId, isPreview, overallRestart, isPreview);
        m_pAnation_Scene.Data = StoryArt.Prepare(StoryArt.Scene(storyId));
        m_pAnation_Scene.Completed += OnSceneAnimationComplete;
        var backdrop = StoryArt.Backdrop(storyId);
        this.With(Underfloor(backdrop), new Image(backdrop), m_pAnation_Scene);
        if (storyId == StoryIds.Ocean)
        {
            InitOcean();
        }
        else if (storyId == StoryIds.Tiger)
        {
            InitTiger();
        }

        this.With(m_pItemNode, m_pTouchEffNode);
        InitItem();
        if (!isPreview)
        {
            GuideLayer.m_pNetGuideActionDelegate.Subscribe(this, NetGuideActionDelegate);
            StoryItem.m_pBtnActionDelegate.Subscribe(this, BtnActionDelegate);
            User.m_bNotShownIteractionDialogue = overallRestart;
            ShowPeopleDialogueLayer();
        }
    }

    /// <summary>
    /// The lowest strip of the picture, mirrored below it, so that the floor goes on where the scene is lifted clear of the
    /// home screen's buttons.
    /// </summary>
    private static Node Underfloor(Sprite? backdrop) =>
        new Node("Underfloor") { Clips = true, IgnoresPointer = true, Size = new Vector2(Stage.Width, UnderfloorHeight) }
            .At(0, -(Stage.Height + UnderfloorHeight) / 2)
            .With(new Image(backdrop) { Scale = new Vector2(1, -1) }.At(0, (UnderfloorHeight - Stage.Height) / 2));

    /// <summary>Stops all life in the scene or lets it go on. A still scene takes no taps and causes no drawing.</summary>
    public void SetStill(bool isStill)
    {
        Flattens = isStill;
        IgnoresPointer = isStill || m_bIsPreview;
        SstPeopleDialogueLayerActive(!isStill);
        foreach (var rig in Descendants().OfType<Rig>())
        {
            rig.Speed = isStill ? 0 : 1;
        }

        foreach (var fish in m_pAllFishSpriteDic.Values)
        {
            fish.IsStill = isStill;
        }
    }

    private void SstPeopleDialogueLayerActive(bool active) => m_pPeopleDialogueLayer?.Active = active;

    private Vector2? PlaceOf(string part) => m_pAnation_Scene.Data?.PlaceOf(part);

    private void ShowPeopleDialogueLayer()
    {
        if (m_nStoryId != StoryIds.Ocean && m_pAnation_Scene.Data is { } places)
        {
            // The characters' buttons lie under those of the items, and their bubble over them.
            m_pPeopleDialogueLayer = Add(new PeopleDialogueLayer());
            m_pPeopleDialogueLayer.SiblingIndex = m_pItemNode.SiblingIndex;
            m_pPeopleDialogueLayer.Init(m_nStoryId, places, bubbleParent: this);
        }
    }

    /// <summary>Plays an effect once at a place of the scene, on a rig that has finished if there is one.</summary>
    private void PlayEffect(string effect, string clip, Vector2 place, float scale = 1)
    {
        var rig = m_pTouchEffNode.Children.OfType<Rig>().FirstOrDefault(each => each.Name == effect && !each.Active);
        if (rig is null)
        {
            rig = m_pTouchEffNode.Add(new Rig(StoryArt.Shared(effect)));
            rig.Completed += _ => rig.Active = false;
        }

        (rig.Active, rig.Position) = (true, place);
        rig.Scaled(scale).Play(clip);
    }
}
