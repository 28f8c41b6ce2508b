namespace Mendwell.Game.Events;

/// <summary>A numbered ball. Each number has a colour of its own, which its cells share.</summary>
public sealed class BingoBall : Image
{
    private static readonly uint[] Inks =
        [0xD92B3A, 0x2E9E34, 0xE87410, 0x1F74DC, 0x8A3CD8, 0x0C9C9C, 0xE0409A, 0xB88400, 0x4448B0];

    private readonly TextEx m_pText_Num = Kit.Label("", Lettering.Strong(42));

    public BingoBall(int num = 1)
    {
        Add(m_pText_Num).Y = 1;
        Init(num);
    }

    public static Color InkOf(int num) => Color.Hex(Inks[ColourOf(num) - 1]);

    public void Init(int num)
    {
        Show($"bingo/pieces#ball-{ColourOf(num)}");
        m_pText_Num.Text = Kit.Digits(num);
    }

    private static int ColourOf(int num) => Math.Clamp(num, 1, Inks.Length);
}
