using System.Numerics;
using Ragstick.Engine;
using Ragstick.Engine.Audio;
using Ragstick.Engine.Rendering;
using Ragstick.Engine.Storage;
using Ragstick.Engine.UI;
using Ragstick.Game.Editor.MapFiles;
using Ragstick.Game.Editor.Tiles;
using Ragstick.Game.Services;

namespace Ragstick.Game.Editor.Controller;

// The maps: a new one, saving (under the map's name, or a new name asked for), opening one from the list of the
// maps folder, deleting the current one. A map that cannot be written, opened or deleted says so on screen.
public sealed partial class EditorManag
{
    /// <summary>The name of a map not saved yet.</summary>
    public const string EmptyName = "";

    /// <summary>After a save the list is rebuilt this much later, and the current map chosen in it as long again.</summary>
    public const float ListRefreshDelay = 0.04f;

    /// <summary>A map chosen in the list opens this much later; at the start the list is made this much after the first frame.</summary>
    public const float MapListDelay = 0.1f;

    /// <summary>A delete confirmed runs this much later.</summary>
    public const float DeleteDelay = 0.4f;

    public SaveManager? saveManag;
    public LevelInputTest? Methods;

    /// <summary>The current map's name (<see cref="EmptyName"/> while it has none) and where it shows in the scene.</summary>
    public string MapNameFile = EmptyName;

    public TextRenderer? MapNum;
    public string MapToSave = EmptyName;

    /// <summary>The field a new map's name is typed in, and its panel.</summary>
    public UiInputField? mapTextInput;

    public SceneObject? NamePanel;

    /// <summary>The list of maps (one option per file of <see cref="SaveManager.saveFiles"/>) and the object that shows it.</summary>
    public UiDropdown? mapList;

    public SceneObject? MapAffichage;
    public List<string> mapsOption = new();
    public bool selectTab, confirmLoad, load;
    public int totMap;

    public SceneObject? DeleteMapScreen;
    public UiText? DeleteQuestion;

    /// <summary>What the confirmation panel asks.</summary>
    public UiText? ConfirmQuestion;

    public AudioClip? saveSound, spawnSound, buttonerror;

    /// <summary>A line over the bottom of the screen that says what went wrong, for a few seconds.</summary>
    public UiText? NoticeText;

    public SceneObject? NoticePanel;

    public float NoticeSeconds;

    // Maps that could not be opened: the list says so beside their names.
    private readonly HashSet<string> damaged = new(StringComparer.Ordinal);

    private string ShownName => MapNum?.Text ?? MapNameFile;

    /// <summary>The names of the map files, in the list's order.</summary>
    public string[] MapNames() => saveManag == null ? [] : saveManag.saveFiles.Select(p => Path.GetFileNameWithoutExtension(p)).ToArray();

    private void ListFolder() => saveManag?.GetLoadFiles();

    private void SetMapName(string name)
    {
        MapNameFile = name;
        if (MapNum != null) MapNum.Text = name;
    }

    public void CreateNewMap() => Play(button_option);

    /// <summary>Asks whether to start a new map (again: the question goes).</summary>
    public void cNMap()
    {
        Ask(EditorTexts.NewMap);
        confirmType = ConfirmNewMap;
    }

    private void Ask(string question)
    {
        Show(confirm, confirm is { ActiveSelf: false });
        if (ConfirmQuestion != null) ConfirmQuestion.Text = question;
    }

    /// <summary>Every tile goes and the map has no name: the next save asks for one.</summary>
    private void StartNewMap()
    {
        Play(button_option);
        DestroyAllTiles();
        DeselectAll();
        SetMapName(EmptyName);
        CameraToOrigin();
    }

    private void DestroyAllTiles()
    {
        foreach (var t in World.FindAll<Tile>(includeInactive: true)) Destroy(t.Owner);
    }

    private void CameraToOrigin()
    {
        if (cam is { } view) view.Position = new Vector3(0f, 0f, view.Position.Z);
    }

    /// <summary>Saves the map under its name, or asks for a name when it has none.</summary>
    public void SaveMap()
    {
        HideConfirm();
        if (MapNameFile == ShownName && MapNameFile != EmptyName)
        {
            sMap();
            Show(NamePanel, false);
            return;
        }
        Show(NamePanel, true);
        if (mapTextInput != null)
        {
            mapTextInput.SetTextWithoutNotify("");
            World.Ui.SetFocus(mapTextInput);
            mapTextInput.BeginEdit();
        }
        Play(spawnSound);
    }

    /// <summary>
    /// The name typed for a new map: saved under it unless it is empty, refused by the maps folder's rule for file
    /// names or already a map's name (in any case of its letters, so no map replaces another on a system that
    /// ignores case).
    /// </summary>
    public void endEditFileName(string text)
    {
        var name = text.Trim();
        mapTextInput?.SetTextWithoutNotify("");
        if (name.Length == 0) Play(button_null);
        else
        {
            ListFolder();
            if (SafeFileName.Problem(name) is { } problem)
            {
                Refuse(problem);
            }
            else if (MapNames().Any(n => string.Equals(n, name, StringComparison.OrdinalIgnoreCase)))
            {
                Refuse(EditorTexts.NameTaken(name));
            }
            else
            {
                SetMapName(name);
                if (sMap()) Play(saveSound);
            }
        }
        Show(NamePanel, false);
    }

    private void Refuse(string why)
    {
        Play(button_null);
        Notice(why);
    }

    /// <summary>
    /// Saves the tiles on screen under the map's name, unless there are none; the list is rebuilt with the map
    /// chosen in it. A save that cannot be written keeps the file as it was and says so. True when it was written.
    /// </summary>
    public bool sMap()
    {
        var saved = false;
        if (World.FindAll<Tile>().Count > 0)
        {
            Play(saveSound);
            saved = Methods != null && Methods.Save(MapNameFile);
            ListFolder();
            if (saved) damaged.Remove(MapNameFile);
            else
            {
                Play(buttonerror);
                Notice(EditorTexts.NotSaved(MapNameFile));
            }
            Schedule(trueReset, ListRefreshDelay);
            Schedule(ApplicationCrashRipOff, 2f * ListRefreshDelay);
        }
        else Play(button_select);
        S_FirebaseAnalytics.Instance?.SetCustomMapSaved();
        return saved;
    }

    /// <summary>The map keeps its tiles but loses its name: the next save asks for a new one.</summary>
    public void copyMap()
    {
        DeselectAll();
        SetMapName(EmptyName);
        Play(button_option);
    }

    /// <summary>Save as: the map loses its name and the name field opens.</summary>
    public void SaveAs()
    {
        copyMap();
        SaveMap();
    }

    /// <summary>The list's options become the names of the map files, in order.</summary>
    public void trueReset()
    {
        mapsOption = MapNames().ToList();
        if (mapList == null) return;
        mapList.ClearOptions();
        mapList.AddOptions(mapsOption.Select(n => damaged.Contains(n) ? EditorTexts.Damaged(n) : n));
    }

    /// <summary>The current map is chosen in the list, without opening it again.</summary>
    public void ApplicationCrashRipOff()
    {
        var index = mapsOption.FindLastIndex(n => n == MapNameFile);
        if (index >= 0) mapList?.SetValueWithoutNotify(index);
    }

    /// <summary>At the start: the list is made and its first map opened.</summary>
    public void setmap()
    {
        ListFolder();
        totMap = saveManag?.saveFiles.Length ?? 0;
        trueReset();
        if (totMap > 0) lMap();
        Show(MapAffichage, false);
    }

    /// <summary>
    /// Opens the map chosen in the list in place of the tiles on screen. A map that cannot be read leaves an empty
    /// screen without a name (so no save replaces the damaged file), says so, and is marked in the list.
    /// </summary>
    public void lMap()
    {
        CameraToOrigin();
        ListFolder();
        Show(MapAffichage, false);
        Play(button_option);
        DeselectAll();
        DestroyAllTiles();
        var names = MapNames();
        var index = mapList?.Value ?? 0;
        if (names.Length > 0 && index < names.Length)
        {
            var name = names[index];
            if (Methods != null && Methods.Load(name)) SetMapName(name);
            else
            {
                SetMapName(EmptyName);
                damaged.Add(name);
                trueReset();
                mapList?.SetValueWithoutNotify(index);
                Play(buttonerror);
                Notice(EditorTexts.NotOpened(name));
            }
        }
        else SetMapName(EmptyName);
        MapToSave = MapNameFile;
        load = true;
        selectTab = false;
    }

    /// <summary>Opens the list of maps, or closes it again.</summary>
    public void LoadMap()
    {
        if (MapAffichage is { ActiveSelf: true })
        {
            mapList?.Hide();
            Show(MapAffichage, false);
            selectTab = false;
        }
        else
        {
            Show(MapAffichage, true);
            mapList?.Show();
            confirmLoad = selectTab = true;
        }
        HideConfirm();
        SetObject(MapListTool);
    }

    /// <summary>A map chosen in the list opens a moment later.</summary>
    public void OnMapChosen()
    {
        SetObject(MapListTool);
        Schedule(lMap, MapListDelay);
        mapList?.Hide();
        Play(button_option);
    }

    public void ShowDeleteMapScreen()
    {
        HideConfirm();
        if (DeleteQuestion != null) DeleteQuestion.Text = EditorTexts.DeleteQuestion(MapNameFile);
        Show(DeleteMapScreen, true);
        OPTION = MoveTool;
        Play(button_option);
    }

    public void RemoveDeleteMapScreen()
    {
        Show(DeleteMapScreen, false);
        Play(button_option);
    }

    /// <summary>The delete question's yes.</summary>
    public void DeleteMap()
    {
        Schedule(DMap, DeleteDelay);
        Show(DeleteMapScreen, false);
    }

    /// <summary>Deletes the current map's file; the screen is cleared and the list's first map opens.</summary>
    public void DMap()
    {
        ListFolder();
        var name = MapNameFile;
        if (name != EmptyName && MapNames().Contains(name))
        {
            if (MapFileStore.Folder(World).Delete(name)) damaged.Remove(name);
            else
            {
                Play(buttonerror);
                Notice(EditorTexts.NotDeleted(name));
            }
        }
        SetMapName(EmptyName);
        Schedule(OpenFirstMap, ListRefreshDelay);
        CameraToOrigin();
        DestroyAllTiles();
        DeselectAll();
        ListFolder();
    }

    /// <summary>The list is rebuilt and its first map opened, whether or not it was chosen already.</summary>
    public void OpenFirstMap()
    {
        trueReset();
        mapList?.SetValueWithoutNotify(0);
        OnMapChosen();
    }

    /// <summary>Shows <paramref name="text"/> over the bottom of the screen for a few seconds.</summary>
    public void Notice(string text)
    {
        World.Log.Info($"Map editor: {text}");
        if (NoticeText == null) return;
        NoticeText.Text = text;
        Show(NoticePanel, true);
        CancelScheduled(HideNotice);
        Schedule(HideNotice, NoticeSeconds);
    }

    public void HideNotice() => Show(NoticePanel, false);
}
