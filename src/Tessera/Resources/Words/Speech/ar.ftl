# ما تقوله اللعبة بصوت عالٍ، بالعربية. تصل الأعداد إلى الصوت أرقامًا، فيقرؤها بالعربية.
# الأعداد تختار صيغها بقواعد الجمع الست: صفر، واحد، اثنان، قليل (3-10)، كثير (11-99)، وغير ذلك.

## كيف تتصل النصوص
count = { $n }
sentence = { $text }.
list-separator = {"، "}
group-separator = {"؛ "}
piece-separator = {". "}
numbers-run = من { $from } إلى { $to }
numbers-run-one = { $n }
numbers-last = { $rest } و{ $last }
cell = العمود { $column }، الصف { $row }

## الشاشات والأزرار
screen-home = الشاشة الرئيسية
screen-pause = إيقاف مؤقت
screen-game-over = انتهت اللعبة، النتيجة { $score }، الأفضل { $best }.
screen-game-over-best = انتهت اللعبة، نتيجة قياسية جديدة: { $score }.
screen-stage-lost = خسرت المستوى { $stage }، النتيجة { $score }.
screen-stage-won = اجتزت المستوى { $stage }، النتيجة { $score }.
screen-settings = الإعدادات
screen-keys = المفاتيح
screen-rating = هل أعجبتك اللعبة؟
screen-ad = بطاقة إعلان
screen-booster = معزّز جديد
button = { $label }، زر
button-state = { $label }، { $state }، زر
state-on = مفعّل
state-off = متوقف
step-button = { $step }، { $setting } { $value }، زر
step-slower = أبطأ
step-faster = أسرع
step-smaller = أصغر
step-larger = أكبر

## الأزرار التي تعرض أيقونة فقط
name-close = إغلاق
name-home = الشاشة الرئيسية
name-pause = إيقاف مؤقت
name-setting = الإعدادات
name-settings = الإعدادات
map = خريطة المستويات، التالي هو المستوى { $stage }، اضغط Enter للعب.
classic-game = لعبة كلاسيكية، النتيجة { $score }، الأفضل { $best }.
stage-game = المستوى { $stage }، الهدف { $target ->
    [zero] لا نقاط
    [one] نقطة واحدة
    [two] نقطتان
    [few] { $target } نقاط
    [many] { $target } نقطة
   *[other] { $target } نقطة
}
stage-ice = { $count ->
    [zero] لا خلايا تحت الجليد
    [one] خلية واحدة تحت الجليد
    [two] خليتان تحت الجليد
    [few] { $count } خلايا تحت الجليد
    [many] { $count } خلية تحت الجليد
   *[other] { $count } خلية تحت الجليد
}
stage-bombs = { $count ->
    [zero] لا قنابل
    [one] قنبلة واحدة: { $bombs }
    [two] قنبلتان: { $bombs }
    [few] { $count } قنابل: { $bombs }
    [many] { $count } قنبلة: { $bombs }
   *[other] { $count } قنبلة: { $bombs }
}
back-to-game = اللعبة، النتيجة { $score }.

## القطع المعروضة
piece = القطعة { $slot }: { $shape }
piece-fits-nowhere = القطعة { $slot }: { $shape }، لا مكان لها
bomb-piece = القطعة { $slot }: القنبلة، تمسح صفّها وعمودها
new-pieces = قطع جديدة. { $pieces }.
pieces = { $pieces }.
no-pieces-left = لم تبقَ قطع.
shape-single = مربع واحد
shape-line-across = خط من { $squares }، أفقي
shape-line-upright = خط من { $squares }، عمودي
shape-square = مربع من { $squares }
shape-block = كتلة من { $squares }، عرضها { $width } وارتفاعها { $height }
shape-corner = زاوية من { $squares }، { $width } في كل اتجاه، منحنية عند { $bend }
shape-l-tall = حرف L من { $squares }، ارتفاعه { $height }، منحنٍ عند { $bend }
shape-l-wide = حرف L من { $squares }، عرضه { $width }، منحنٍ عند { $bend }
shape-t = حرف T من { $squares }، يشير { $point }
shape-other = شكل من { $squares }، عرضه { $width } وارتفاعه { $height }: { $rows }
shape-row-top = الصف العلوي { $columns }
shape-row-middle = الصف الأوسط { $columns }
shape-row-bottom = الصف السفلي { $columns }
shape-row = الصف { $row } { $columns }
bend-upper-left = أعلى اليسار
bend-upper-right = أعلى اليمين
bend-lower-left = أسفل اليسار
bend-lower-right = أسفل اليمين
point-up = إلى الأعلى
point-down = إلى الأسفل
point-left = إلى اليسار
point-right = إلى اليمين

## القطعة في اليد
hand-fits = { $cell }، تناسب.
hand-fits-clears = { $cell }، تناسب، وتمسح { $lines }.
hand-no-fit = { $cell }، لا تناسب.
clears-rows = { $count ->
    [one] الصف { $numbers }
    [two] الصفّين { $numbers }
   *[other] الصفوف { $numbers }
}
clears-columns = { $count ->
    [one] العمود { $numbers }
    [two] العمودين { $numbers }
   *[other] الأعمدة { $numbers }
}
clears-both = { $rows } و{ $columns }
picked = { $piece }. { $hand }
tutorial = الدرس التعليمي. { $message }
tutorial-marked = الخلايا المعلَّمة: { $rows }.
tutorial-marked-row = { $count ->
    [one] الصف { $row }، العمود { $numbers }
    [two] الصف { $row }، العمودان { $numbers }
   *[other] الصف { $row }، الأعمدة { $numbers }
}
refused = لا تناسب هذا المكان.
put-back = أُعيدت القطعة.

## الوضع والجليد والقنابل
dropped = { $lines ->
    [0] وُضعت
    [one] خط واحد
    [two] خطّان
    [few] { $lines } خطوط
    [many] { $lines } خطًّا
   *[other] { $lines } خط
}، { $points ->
    [zero] لا نقاط
    [one] نقطة واحدة
    [two] نقطتان
    [few] { $points } نقاط
    [many] { $points } نقطة
   *[other] { $points } نقطة
}، النتيجة { $score }.
dropped-target = { $lines ->
    [0] وُضعت
    [one] خط واحد
    [two] خطّان
    [few] { $lines } خطوط
    [many] { $lines } خطًّا
   *[other] { $lines } خط
}، { $points ->
    [zero] لا نقاط
    [one] نقطة واحدة
    [two] نقطتان
    [few] { $points } نقاط
    [many] { $points } نقطة
   *[other] { $points } نقطة
}، النتيجة { $score } من { $target }.
bomb-at = قنبلة عند { $cell }، { $turns ->
    [zero] لم يبقَ لها دور
    [one] بقي لها دور واحد
    [two] بقي لها دوران
    [few] بقيت لها { $turns } أدوار
    [many] بقي لها { $turns } دورًا
   *[other] بقي لها { $turns } دور
}
bomb-went-off = انفجرت القنبلة عند { $cell }، وتجمّدت خلاياها.
bomb-cleared = أُزيلت القنبلة عند { $cell }.
ice-melted = { $melted ->
    [zero] لم تذب أي خلية جليد
    [one] ذابت خلية جليد واحدة
    [two] ذابت خليتا جليد
    [few] ذابت { $melted } خلايا جليد
    [many] ذابت { $melted } خلية جليد
   *[other] ذابت { $melted } خلية جليد
}، { $left ->
    [0] لم يبقَ جليد
    [one] بقيت واحدة
    [two] بقيت اثنتان
    [few] بقيت { $left }
    [many] بقيت { $left }
   *[other] بقيت { $left }
}.
booster-rotate = التدوير: يدير المفتاح R القطعة.
booster-magic = السحر: تصبح كل قطعة مربعًا واحدًا.
booster-bomb = القنبلة: ضعها لتمسح صفّها وعمودها.
booster-put-away = أُعيد المعزّز.
nothing-fits = لا توجد قطعة تناسب.

## اللوحة بصوت عالٍ
board-row = الصف { $row }: { $cells }.
board-row-empty = الصف { $row }: فارغ.
board-row-full = الصف { $row }: ممتلئ.
board-empty = اللوحة فارغة.
board-filled = { $count ->
    [zero] لا خلايا ممتلئة.
    [one] خلية واحدة ممتلئة.
    [two] خليتان ممتلئتان.
    [few] { $count } خلايا ممتلئة.
    [many] { $count } خلية ممتلئة.
   *[other] { $count } خلية ممتلئة.
}
row-columns = { $count ->
    [one] العمود { $numbers }
    [two] العمودان { $numbers }
   *[other] الأعمدة { $numbers }
}
row-ice = جليد عند { $numbers }
row-bomb = قنبلة عند العمود { $column }، { $turns ->
    [zero] لم يبقَ لها دور
    [one] بقي لها دور واحد
    [two] بقي لها دوران
    [few] بقيت لها { $turns } أدوار
    [many] بقي لها { $turns } دورًا
   *[other] بقي لها { $turns } دور
}

## نهاية اللعبة
lost = لا توجد قطعة تناسب أي مكان: انتهت اللعبة، النتيجة { $score }.
won = اجتزت المستوى { $stage }، النتيجة { $score }.

## إعدادات الصوت
speak-label = النطق
rate-label = سرعة النطق
scale-label = النص والأزرار
rate-slowest = الأبطأ
rate-slower = أبطأ
rate-normal = عادية
rate-faster = أسرع
rate-fastest = الأسرع
rate-changed = سرعة النطق، { $rate }.
speech-on = النطق مفعّل.
