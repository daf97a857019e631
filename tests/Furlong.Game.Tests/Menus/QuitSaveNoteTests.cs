using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Menus.MainMenu;

namespace Furlong.Game.Tests.Menus;

/// <summary>The quit dialog says the progress is saved only while saves reach the disk.</summary>
public sealed class QuitSaveNoteTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void The_dialog_admits_a_failing_save_and_says_saved_again_once_one_works()
    {
        string data = Directory.CreateDirectory(_temp.File("data")).FullName;
        using var test = new RaceTestHost(data);
        Text question = null!;
        test.Load("Menu", _ =>
        {
            var dialog = new GameObject("QuitObjects");
            question = new GameObject("Question", dialog.Transform).AddComponent<Text>();
            dialog.AddComponent<QuitSaveNote>().Question = question;
        });
        test.Frames(1);
        Assert.Equal(QuitSaveNote.Saved, question.Value);

        // The data folder gone and a plain file in its place: no save can land.
        Directory.Delete(data, recursive: true);
        File.WriteAllText(data, "not a folder");
        test.Host.Prefs.SetInt("TOTAL_CASH", 5);
        Assert.False(test.Host.Prefs.Save());
        test.Frames(1);
        Assert.Equal(QuitSaveNote.NotSaved, question.Value);

        File.Delete(data);
        Directory.CreateDirectory(data);
        Assert.True(test.Host.Prefs.Save());
        test.Frames(1);
        Assert.Equal(QuitSaveNote.Saved, question.Value);
    }
}
