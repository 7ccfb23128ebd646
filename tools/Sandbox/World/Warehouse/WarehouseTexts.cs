/*
 * Lists the warehouse window's labels and the sentences that explain refused money requests, as
 * rows of id, English and optional Spanish.
 */
namespace Sandbox.World.Warehouse;

/// <summary>The sample words of the warehouse window and the keeper's answers to money requests.</summary>
public static class WarehouseTexts
{
    /// <summary>
    /// WarehouseKeeper's refusals 1 to 5 match rows 462 to 466 in order, but StoreFull is 10 and
    /// its sentence is 467, so adding 461 to the byte does not work for it. Rows 466 and 470 have
    /// null for Spanish, which readers must expect.
    /// </summary>
    public static IReadOnlyList<(int Id, string English, string? Spanish)> General { get; } =
    [
        (242, "Warehouse", "Almacén"),
        (243, "Deposit", "Depositar"),
        (244, "Withdraw", "Retirar"),
        (461, "You do not have that much dram.", "No tienes tanto dram."),
        (462, "The warehouse is not open.", "El almacén no está abierto."),
        (463, "Enter an amount above zero.", "Introduce una cantidad mayor que cero."),
        (464, "You do not carry that much dram.", "No llevas tanto dram."),
        (465, "The warehouse does not hold that much dram.", "El almacén no guarda tanto dram."),
        (466, "The keeper does not understand the request.", null),
        (467, "The warehouse cannot hold more dram.", "El almacén no puede guardar más dram."),
        (468, "You cannot carry more dram.", "No puedes llevar más dram."),
        (469, "The warehouse is locked.", "El almacén está cerrado con llave."),
        (470, "The keeper is busy. Try again in a moment.", null),
    ];
}
