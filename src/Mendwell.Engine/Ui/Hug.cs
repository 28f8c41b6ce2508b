namespace Mendwell.Engine.Ui;

/// <summary>The sides of a label that follow its text instead of limiting it.</summary>
public enum Hug
{
    None,
    Height,
    Both,
}
