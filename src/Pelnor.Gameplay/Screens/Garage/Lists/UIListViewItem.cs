/// <summary>The parts of an entry of a <see cref="UIListView"/>.</summary>
public sealed class UIListViewItem : Component
{
    public Image? imgBG, imgIcon, imgSelected, imgLock, imgUnlock;
    public Sprite? bgNormal, bgCurrent;
    public int currentId;
}
