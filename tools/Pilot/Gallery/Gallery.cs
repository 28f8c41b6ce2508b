using Mendwell.Engine.Text;
using Mendwell.Engine.Ui;

namespace Mendwell.Piloting;

/// <summary>Brings up exhibits and finds what is wrong with them.</summary>
public static class Gallery
{
    private const float SmallestLegible = 16;

    /// <summary>The share of its style's size below which a label has been squeezed too far beside its neighbours.</summary>
    private const float SmallestShare = 0.7f;

    /// <summary>The size below which the words on a ribbon or on the banner no longer read at a glance.</summary>
    private const float SmallestTitle = 22;

    /// <summary>
    /// Shows an exhibit in a language, saves its picture if a file is given, and returns its problems. The types of the
    /// screens open in the picture are added to <paramref name="shown"/>.
    /// </summary>
    public static List<string> Visit(Exhibit exhibit, string language, string? file = null, ISet<LayerType>? shown = null)
    {
        using var pilot = new Pilot(exhibit.Options);
        try
        {
            Launch(pilot, exhibit, language);
            if (file is not null)
            {
                pilot.Shot(file);
            }

            if (shown is not null)
            {
                lock (shown)
                {
                    shown.UnionWith(ScreensOpen(pilot));
                }
            }

            return [.. pilot.Visible.OfType<Label>().Select(Inspect).OfType<string>().Distinct()];
        }
        catch (Exception failure)
        {
            return [failure is PilotException ? failure.Message : failure.ToString()];
        }
    }

    public static void Launch(Pilot pilot, Exhibit exhibit, string language)
    {
        var number = VQCountryNum.kVQCountryNum_En + TextTable.LanguageCodes.ToList().IndexOf(language);
        pilot.Prepare(exhibit.Profile).Prepare(() => UserData.Instance.SetVQCountryNum(number)).Start(exhibit.IsDeveloper);
        exhibit.Show(pilot);
        pilot.Step();
    }

    /// <summary>The screen types whose templates are open, by the template path that each screen was made from.</summary>
    public static IEnumerable<LayerType> ScreensOpen(Pilot pilot)
    {
        var open = pilot.Screens.OfType<VQLayer>().Select(layer => layer.m_pLayerPath).ToHashSet();
        return LayerCfg.Screens.Where(type => open.Contains(TemplateOf(type)));
    }

    public static string TemplateOf(LayerType type)
    {
        LayerCfg.GetLayerInfoOfLayerType(type, out var path, out _);
        return path;
    }

    private static string? Inspect(Label label)
    {
        var bounds = label.TextRect.Transformed(label.WorldMatrix);
        var isCutOff = bounds.Overlaps(Run.Current.Stage.Root.Rect) && Math.Max(-bounds.Min.X, bounds.Max.X) > Stage.Width / 2;
        var problem = label switch
        {
            { Text: "", Parent: not TextField } => "is empty",
            { Layout.HasMissingGlyphs: true } => "lacks glyphs",
            { Layout.Overflows: true } => "overflows",
            { Layout.FontSize: < SmallestLegible } => $"shrinks to {label.Layout.FontSize}",
            _ when label.Layout.FontSize < label.Style.Size * SmallestShare =>
                $"shrinks to {label.Layout.FontSize / label.Style.Size:0%} of its size",
            _ when BadWrap(label) is { } wrap => wrap,
            _ when IsTitle(label) && SizeOnCanvas(label) < SmallestTitle => $"is a title of {SizeOnCanvas(label):0.#} units",
            _ when label.Text.Contains("{0}", StringComparison.Ordinal) => "shows a placeholder",
            _ when isCutOff && label.Closest<ScrollView>() is null => "runs off the canvas",
            _ => null,
        };
        return problem is null ? null : $"{label.Path} {problem}: \"{label.Text.ReplaceLineEndings(" ")}\"";
    }

    private static readonly Dictionary<Strand, string> Strands = new()
    {
        [Strand.LoneWord] = "strands a short word on a line of its own",
        [Strand.LeadingWord] = "ends a line in a word that leads into the next",
        [Strand.Number] = "parts a number from what it counts",
        [Strand.Hyphen] = "splits a compound at its hyphen",
    };

    /// <summary>
    /// A line that Japanese would not break inside a word, nor Korean words other than at a space, nor Chinese inside a listed
    /// word, before a particle or where its word list does not say that a word ends; or a line that strands a word: one
    /// short word alone, a line that ends in a word leading into the next, a number or half a compound.
    /// </summary>
    private static string? BadWrap(Label label)
    {
        var layout = label.Layout;
        var text = layout.CodePoints;
        var (problem, isBad) = label.Style.Language switch
        {
            "ja" => ("breaks a Japanese line inside a word", (Func<int, bool>)(wrap => !layout.MayBreakBefore(wrap))),
            "ko" => ("breaks a Korean line other than at a space",
                wrap => text[wrap - 1] != ' ' && (LineBreaks.IsUnspaced(text[wrap - 1]) || LineBreaks.IsUnspaced(text[wrap]))),
            "zh-tw" => ("breaks a Chinese line inside a word", wrap => !layout.MayBreakBefore(wrap)),
            _ => ("", _ => false),
        };
        if (layout.Wraps.FirstOrDefault(isBad, -1) is var at and >= 0)
        {
            return $"{problem} at \"{Around(text, at)}\"";
        }

        if (label.Style.Language == "zh-tw" && layout.Wraps.FirstOrDefault(wrap => !IsAtAWordsEdge(layout, wrap), -1) is var silent
            and >= 0)
        {
            return $"breaks a Chinese line where its word list is silent at \"{Around(text, silent)}\"";
        }

        return layout.Strands.Count > 0
            ? string.Join("; ", layout.Strands.Select(strand => $"{Strands[strand.Kind]} at \"{Around(text, strand.At)}\""))
            : null;

        static string Around(IReadOnlyList<int> text, int at) => $"{Piece(text, at - 8, at)}／{Piece(text, at, at + 8)}";

        static string Piece(IReadOnlyList<int> text, int from, int to) => string.Concat(
            text.Take(Math.Min(to, text.Count)).Skip(Math.Max(from, 0)).Select(char.ConvertFromUtf32)).ReplaceLineEndings(" ");
    }

    /// <summary>Whether a Chinese line begins where the word list says that a word begins or ends, or beside a mark or a letter.</summary>
    private static bool IsAtAWordsEdge(TextLayout layout, int wrap) =>
        !LineBreaks.IsHan(layout.CodePoints[wrap - 1]) || !LineBreaks.IsHan(layout.CodePoints[wrap])
        || layout.Words is { } words && (words.Begins(wrap) || words.Ends(wrap));

    private static bool IsTitle(Label label) =>
        label.Parent is Image { Sprite.Name: var name } && name.StartsWith("ribbon-", StringComparison.Ordinal)
        || label.Parent is { Name: "Banner" };

    private static float SizeOnCanvas(Label label) =>
        label.Layout.FontSize * new Vector2(label.WorldMatrix.M11, label.WorldMatrix.M12).Length();
}
