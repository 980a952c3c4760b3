/// <summary>The record of the item that was last dragged out of the backpack.</summary>
public sealed class ConstValueManager
{
    static readonly PerRun<ConstValueManager> shared = new(() => new());

    /// <summary>The backpack's copy of the item. It is disposed when its drag starts.</summary>
    public UiObject? clickItem2Data;

    /// <summary>The item's resource name in its package.</summary>
    public string clickItem2DataTypeString = "";

    /// <summary>The item's element name.</summary>
    public string clickItem2DataNameString = "";

    public static ConstValueManager inst => shared.Value;
}
