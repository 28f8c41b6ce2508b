/*
 * Declares and places the parts of the completed screen; Init fills in the story's picture, title
 * and rewards, and the closing animation moves them. The two rewards stand beside m_pContentNode
 * and not inside it, because closing fades the content away first while they are still to fade or
 * fly. A full tap area named Continue leads to CloseitemAction.
 */
using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Story;

public sealed partial class CompletedLayer
{
    private const float RewardSize = 132;

    private readonly Node m_pContentNode = Kit.Group();
    private readonly Image m_pImage_BlurBg = new();
    private readonly Node m_pImage_Ttitle = Kit.Ribbon(new TextEx(Texts.Completed, Lettering.On(Tone.Red, 56)), Tone.Red, 640);
    private readonly TextEx _storyTitle = Kit.Label("", Lettering.Golden(52), 640, 76);
    private readonly Node _rays = Kit.Rays(900);
    private readonly Rig _celebration = new();
    private readonly Rig _bunting = new(StoryArt.Shared("bunting"));
    /// <summary>
    /// Inactive until Celebrate starts it after its delay.
    /// </summary>
    private readonly Rig _fireworks = new Rig(StoryArt.Shared("fireworks")).Inactive();
    private readonly Node _tray = new Image(StoryArt.Shared("tray"));
    private readonly RewardItem m_pGoldNode = new(size: RewardSize);
    private readonly RewardItem m_pMagicNode = new(size: RewardSize);
    /// <summary>
    /// Placed 42 above the banner's height, so that an advertisement does not cover the prompt.
    /// </summary>
    private readonly Node m_pTopTransform = Kit.Label(Texts.TapToContinue, Lettering.Light(34), 600, 56);

    protected override Node Build() => Kit.Group(
        m_pContentNode.With(
            m_pImage_BlurBg.Tinted(Color.Hex(0xB49AA8)),
            _rays.At(0, 68),
            _fireworks.At(0, 200),
            new Image(StoryArt.Shared("dais")).At(0, -182),
            _celebration.At(0, 68),
            _bunting.Pivoted(Anchor.Top).At(Anchor.Top, 0, 0),
            m_pImage_Ttitle.At(0, 470),
            _storyTitle.At(0, 372),
            _tray.At(0, -376),
            m_pTopTransform.At(Anchor.Bottom, 0, VQADHelper.BannerHeight + 42)),
        m_pGoldNode.At(-116, -362),
        m_pMagicNode.At(116, -362),
        new Empty4Cast(CloseitemAction).Named("Continue"));
}
