/*
 * Registers the UI packages by name and runs the binders of those whose classes the code uses.
 * AddAll runs when the start scene's controller wakes, before that controller creates the logo in
 * its first frame. KeepDialogsReady follows a moment later and relies on the main package being
 * there. ReloadMain shares AddMain with the start, so both leave the main package added and bound
 * the same way.
 */
using UIMaplet;

namespace Quorel.Game;

/// <summary>The game's UI packages. Adding one only registers it; it is read when first used.</summary>
public static class Packages
{
    const string Main = "UIMaplet";

    public static void AddAll()
    {
        AddMain();
        UiPackage.Add("Achievement");
        UiPackage.Add("DBAction");
        UiPackage.Add("CommunalPacket");
        CommunalPacket.CommunalPacketBinder.BindAll();

        // D2 pads to two digits, so 1 gives "Level_01" and 40 gives "Level_40". Raising LastLevel
        // extends this loop but not BindLevels, which needs its own new line.
        for (int level = 1; level <= GameController.LastLevel; level++) UiPackage.Add($"Level_{level:D2}");
        BindLevels();

        UiPackage.Add("BackGround_1");
        UiPackage.Add("BackGround_2");
        BackGround_1.BackGround_1Binder.BindAll();
        BackGround_2.BackGround_2Binder.BindAll();
    }

    /// <summary>Adds and binds the package of the screens and dialogs. Doing it again changes nothing.</summary>
    public static void AddMain()
    {
        UiPackage.Add(Main);
        UIMapletBinder.BindAll();
    }

    public static void ReloadMain()
    {
        // The removal has to come first, because AddMain changes nothing while the package is
        // still registered.
        UiPackage.Remove(Main);
        AddMain();
    }

    /// <summary>What may open in any scene keeps its pictures through scene loads, so that it opens without a hitch.</summary>
    public static void KeepDialogsReady()
    {
        // A dialog left out of this list can still be opened; it only lacks the pictures held
        // ready.
        string[] dialogs =
        [
            UI_ClickUI.URL, UI_UILoading.URL, UI_UILoadingWithBack.URL, UI_UIWhichDay.URL, UI_UITiLi.URL, UI_UITiLiEffect.URL,
            UI_UIYes.URL, UI_UIYesNo2.URL, UI_UIPause.URL, UI_UIQuestion.URL, UI_UIWin.URL, UI_UILose.URL,
        ];
        foreach (string url in dialogs) UiRoot.Instance.KeepReady(url);
    }

    /// <summary>
    /// Each level's binder is a separate type in its own namespace, so the calls are written out
    /// and not built from a number as the package names are.
    /// </summary>
    static void BindLevels()
    {
        Level_01.Level_01Binder.BindAll();
        Level_02.Level_02Binder.BindAll();
        Level_03.Level_03Binder.BindAll();
        Level_04.Level_04Binder.BindAll();
        Level_05.Level_05Binder.BindAll();
        Level_06.Level_06Binder.BindAll();
        Level_07.Level_07Binder.BindAll();
        Level_08.Level_08Binder.BindAll();
        Level_09.Level_09Binder.BindAll();
        Level_10.Level_10Binder.BindAll();
        Level_11.Level_11Binder.BindAll();
        Level_12.Level_12Binder.BindAll();
        Level_13.Level_13Binder.BindAll();
        Level_14.Level_14Binder.BindAll();
        Level_15.Level_15Binder.BindAll();
        Level_16.Level_16Binder.BindAll();
        Level_17.Level_17Binder.BindAll();
        Level_18.Level_18Binder.BindAll();
        Level_19.Level_19Binder.BindAll();
        Level_20.Level_20Binder.BindAll();
        Level_21.Level_21Binder.BindAll();
        Level_22.Level_22Binder.BindAll();
        Level_23.Level_23Binder.BindAll();
        Level_24.Level_24Binder.BindAll();
        Level_25.Level_25Binder.BindAll();
        Level_26.Level_26Binder.BindAll();
        Level_27.Level_27Binder.BindAll();
        Level_28.Level_28Binder.BindAll();
        Level_29.Level_29Binder.BindAll();
        Level_30.Level_30Binder.BindAll();
        Level_31.Level_31Binder.BindAll();
        Level_32.Level_32Binder.BindAll();
        Level_33.Level_33Binder.BindAll();
        Level_34.Level_34Binder.BindAll();
        Level_35.Level_35Binder.BindAll();
        Level_36.Level_36Binder.BindAll();
        Level_37.Level_37Binder.BindAll();
        Level_38.Level_38Binder.BindAll();
        Level_39.Level_39Binder.BindAll();
        Level_40.Level_40Binder.BindAll();
    }
}
