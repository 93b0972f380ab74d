namespace Skyhop.Platform.Ads;

/// <summary>The load state of one advert type: nothing, loading until a due time, or one advert ready.</summary>
internal sealed class AdSlot(int typeCode)
{
    public int TypeCode { get; } = typeCode;

    public bool IsReady { get; private set; }

    public bool IsLoading { get; private set; }

    public double LoadDue { get; private set; }

    public void BeginLoad(double due)
    {
        IsLoading = true;
        LoadDue = due;
    }

    public void EndLoad(bool filled)
    {
        IsLoading = false;
        IsReady = filled;
    }

    public void Consume() => IsReady = false;
}
