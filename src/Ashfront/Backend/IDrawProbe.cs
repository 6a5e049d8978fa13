using Ashfront.Platform.Scenes;

namespace Ashfront.Backend;

/// <summary>
/// Told as each part of a frame is handed to the driver, so a profiler can time the parts one by one (the bench's
/// frame split). Play has none: the renderer then pays one null check a part.
/// </summary>
internal interface IDrawProbe
{
    /// <summary>The renderer starts the frame's drawing.</summary>
    void Begin();

    /// <summary>A part is handed over; <paramref name="part"/> is the UI object for <see cref="DrawSection.Ui"/>.</summary>
    void Done(DrawSection section, SceneObject? part);
}
