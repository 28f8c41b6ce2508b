/*
 * Lists five sound shapes for synthesis, with Sine as the default value.
 */
namespace Mendwell.Engine.Audio.Synthesis;

internal enum Wave
{
    Sine,
    Triangle,
    Saw,
    Noise,
    Pluck,
}
