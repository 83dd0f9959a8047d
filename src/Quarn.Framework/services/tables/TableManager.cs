using System.Collections;

namespace QuarnFramework;

/// <summary>Holds the tables, which are loaded once at launch.</summary>
public sealed partial class TableManager : Manager<TableManager>
{
    /// <summary>For each record type T, an <c>OrderedDictionary&lt;int, T&gt;</c> of its rows.</summary>
    internal Dictionary<Type, IDictionary> _arrDatas { get; } = [];

    internal Dictionary<Type, CTableData> _mapDatas { get; } = [];

    /// <summary>The row with this id; null when there is none or the table is not loaded.</summary>
    public T? GetArrayData<T>(int ID) where T : CTableData =>
        _arrDatas.GetValueOrDefault(typeof(T)) is OrderedDictionary<int, T> rows && rows.TryGetValue(ID, out T? row) ? row : null;

    /// <summary>Every row by id, in the order of the file. The table must be loaded.</summary>
    public OrderedDictionary<int, T> GetArrayDatasGroup<T>() where T : CTableData =>
        (OrderedDictionary<int, T>)_arrDatas[typeof(T)];

    public int GetArrayDatasCount<T>() where T : CTableData => _arrDatas[typeof(T)].Count;

    /// <summary>The one record of a map table; null until it is loaded.</summary>
    public T? GetMapData<T>() where T : CTableData => _mapDatas.GetValueOrDefault(typeof(T)) as T;

    /// <summary>The rows of a loaded table, for code that goes through all the tables.</summary>
    public IEnumerable<CTableData> RowsOf(Type recordType) => _arrDatas[recordType].Values.Cast<CTableData>();
}
