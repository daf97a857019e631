using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Engine.UI;

namespace Furlong.Game.Menus.MainMenu;

/// <summary>
/// Keeps the quit dialog honest: it says the progress is saved only while saves are working.
/// While the data folder refuses them, it says so, and that quitting tries once more (the
/// program saves on its way out).
/// </summary>
public class QuitSaveNote : Behaviour
{
    public const string Saved = "Your progress is saved.";
    public const string NotSaved = "Saving is failing. Quitting tries once more.";

    public Text? Question;

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (Question is null)
        {
            return;
        }

        Question.Value = GameHost.Current.SaveNotice.Failing ? NotSaved : Saved;
    }
}
