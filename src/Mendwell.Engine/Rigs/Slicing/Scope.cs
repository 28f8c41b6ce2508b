using System.Xml.Linq;

namespace Mendwell.Engine.Rigs;

/// <summary>
/// A group, or a use of a symbol, that was opened to reach the parts in it. Its content still inherits from it.
/// </summary>
/// <param name="Shell">An empty element with the attributes that apply to the content.</param>
/// <param name="Home">The sheet that the references of the shell and of the content start from.</param>
internal sealed record Scope(Scope? Outer, XElement Shell, Sheet Home, Matrix3x2 Matrix, Part Part);
