namespace Hunt.Game.Data.Tables;

/// <summary>One item of the item table ("Prop"): materials, consumables and drops.</summary>
public sealed class PropSubJson
{
    public int Id;
    public int NameId;
    public int DescribeId;
    public string Icon = "";
    public int SizeIcon;
    public string Color = "";
    public int Rare;
    public int BagCountMax;
    public int BuyMoney;
    public int SellMoney;

    public PropSubJson Clone() => (PropSubJson)MemberwiseClone();
}
