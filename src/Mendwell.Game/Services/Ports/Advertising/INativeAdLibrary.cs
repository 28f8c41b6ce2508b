namespace Mendwell.Game.Services;

/// <summary>The library that shows our own native-format advertisements.</summary>
public interface INativeAdLibrary
{
    /// <summary>Makes an object of one of the library's classes. May throw a <see cref="ServiceException"/>.</summary>
    INativeAdUnit Create(string className, INativeAdListener listener);
}
