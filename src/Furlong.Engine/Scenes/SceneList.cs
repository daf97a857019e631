namespace Furlong.Engine.Scenes;

/// <summary>
/// A system's hold on one of a scene's tracked lists: looked up again only when the scene
/// changes, and indexed as a plain list (see <see cref="Scene.TrackedItems{T}"/>).
/// </summary>
internal sealed class SceneList<T> where T : class
{
    private Scene? _scene;
    private List<T> _items = [];

    public List<T> Of(Scene scene)
    {
        if (!ReferenceEquals(scene, _scene))
        {
            _scene = scene;
            _items = scene.TrackedItems<T>();
        }

        return _items;
    }
}
